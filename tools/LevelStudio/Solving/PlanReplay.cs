using Catalog;
using Gameplay;

namespace LevelStudio.Solving;

/// <summary>
/// Plays a <see cref="TapPlan"/> on a fresh run of the level: the listed taps on their frames, then the choices of a
/// <see cref="CarefulPlayer"/>, and records how it went. With a booster allowance a <see cref="BoosterPlayer"/> uses the
/// boosters too; its choices follow from the play, so a plan's listed taps bring them back on the same frames.
/// </summary>
internal sealed class PlanReplay(string contentRoot, LevelConfig level, int seed, float maxPlaySeconds, BoosterAllowance? boosters = null)
{
    /// <summary>Frames between two taps at the quickest: a fast player's pace, and time for a tap to land.</summary>
    public const int TAP_GAP_FRAMES = 12;

    public LevelConfig Level => level;

    public int Seed => seed;

    public RunResult Play(TapPlan plan)
    {
        using var run = new LevelRun(contentRoot, level, seed, boosters);
        var player = new CarefulPlayer();
        var boosterPlayer = boosters is null ? null : new BoosterPlayer();
        var boosterUses = new List<BoosterUse>();
        var taps = new List<PlannedTap>();
        var decisions = new List<Decision>();
        var lastTap = -TAP_GAP_FRAMES;
        var minFree = ConveyorBelt.INITIAL_SPOTS;
        while (true)
        {
            if (taps.Count > 0)
            {
                minFree = Math.Min(minFree, run.Belt.GetActiveSlotsCount() - run.Belt.OccupiedSpots);
            }
            var outcome = run.IsWon ? RunOutcome.Won
                : run.IsStuck && boosterPlayer?.IsBusy(run) != true ? RunOutcome.Stuck
                : run.PlaySeconds >= maxPlaySeconds ? RunOutcome.OutOfTime
                : (RunOutcome?)null;
            if (outcome is { } ended)
            {
                return new RunResult(ended, taps, decisions, run.PlaySeconds, CarefulPlayer.GrainsLeft(run.Sand), minFree)
                {
                    BoosterUses = boosterUses,
                };
            }
            if (boosterPlayer?.TryUse(run) is { } used)
            {
                boosterUses.Add(new BoosterUse(run.Frame, used));
            }
            else if (taps.Count < plan.Taps.Count)
            {
                if (plan.Taps[taps.Count].Frame == run.Frame)
                {
                    run.Tap(plan.Taps[taps.Count].Cell);
                    taps.Add(plan.Taps[taps.Count]);
                    lastTap = run.Frame;
                }
            }
            else if (run.Frame >= plan.PolicyFrom && run.Frame - lastTap >= TAP_GAP_FRAMES && boosterPlayer?.IsBusy(run) != true
                && player.ChooseBucket(run.Grid, run.Belt, run.Sand) is { GridCell: { } cell })
            {
                decisions.Add(new Decision(taps.Count, run.Frame, CarefulPlayer.Rank(run.Grid, run.Belt, run.Sand)));
                run.Tap(cell.Index);
                taps.Add(new PlannedTap(run.Frame, cell.Index));
                lastTap = run.Frame;
            }
            run.Step();
        }
    }
}

namespace LevelStudio.Solving;

/// <summary>
/// Looks for a winning way to play a level. It plays the policy first; while no run has won it takes the best runs
/// so far and tries each with one choice changed, another bucket or a second's wait, the closest calls first (the
/// alternatives the policy liked almost as much, and waits where the chosen bucket had little going for it). A run
/// is deterministic for its seed, so a variant is tried by replaying its taps from the level's start.
/// </summary>
internal sealed class LevelSolver(PlanReplay replay)
{
    /// <summary>Runs kept between rounds of the search.</summary>
    public const int BEAM_WIDTH = 3;

    /// <summary>Variants tried of each kept run per round.</summary>
    public const int VARIANTS_PER_RUN = 8;

    /// <summary>Other buckets tried at one choice, besides waiting.</summary>
    private const int ALTERNATIVES_PER_CHOICE = 2;

    /// <summary>A wait tried instead of a tap, in frames.</summary>
    private const int WAIT_FRAMES = 60;

    public SolveResult Solve(int maxTries)
    {
        var best = replay.Play(TapPlan.PolicyOnly);
        var tries = 1;
        var tried = new HashSet<string>();
        var beam = new List<RunResult> { best };
        while (!best.IsWon && tries < maxTries)
        {
            var round = new List<RunResult>();
            foreach (var plan in beam.SelectMany(result => Variants(result).Where(plan => tried.Add(Key(plan))).Take(VARIANTS_PER_RUN)))
            {
                if (tries >= maxTries)
                {
                    break;
                }
                var result = replay.Play(plan);
                tries++;
                round.Add(result);
                if (result.Rank.CompareTo(best.Rank) > 0)
                {
                    best = result;
                }
                if (result.IsWon)
                {
                    break;
                }
            }
            if (round.Count == 0)
            {
                break;
            }
            beam = [.. round.OrderByDescending(result => result.Rank).Take(BEAM_WIDTH)];
        }
        return new SolveResult(best, tries);
    }

    /// <summary>The run with one of its choices changed, the closest calls first.</summary>
    private static IEnumerable<TapPlan> Variants(RunResult result)
    {
        var variants = new List<(int Gap, TapPlan Plan)>();
        foreach (var decision in result.Decisions)
        {
            var before = result.Taps.Take(decision.TapIndex).ToList();
            var chosen = decision.Options[0].Score;
            foreach (var other in decision.Options.Skip(1).Take(ALTERNATIVES_PER_CHOICE))
            {
                variants.Add((chosen - other.Score, new TapPlan([.. before, new PlannedTap(decision.Frame, other.Cell)], decision.Frame + 1)));
            }
            variants.Add((chosen, new TapPlan(before, decision.Frame + WAIT_FRAMES)));
        }
        return variants.OrderBy(variant => variant.Gap).Select(variant => variant.Plan);
    }

    private static string Key(TapPlan plan) =>
        string.Join(';', plan.Taps.Select(tap => $"{tap.Frame}:{tap.Cell.X},{tap.Cell.Y}")) + "|" + plan.PolicyFrom;
}

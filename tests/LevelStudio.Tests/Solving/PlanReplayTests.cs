/*
 * Plays levels through PlanReplay and checks that runs repeat and end as expected. A replay is
 * fixed by its level, seed, time limit and optional booster allowance; Play then takes a TapPlan,
 * either PolicyOnly, where the policy picks the taps, or the recorded taps of an earlier run.
 * LevelSolver sits on top and plays one replay up to maxTries times. Several tests change a loaded
 * level first, to force a jam or a board with no way out.
 */
using Boosters;
using Catalog;
using Gameplay;
using LevelStudio.Solving;

namespace LevelStudio.Tests.Solving;

public sealed class PlanReplayTests
{
    private static readonly string _content = Path.Combine(AppContext.BaseDirectory, "content");

    private static LevelConfig Shipped(string name) => LevelFile.Load(Path.Combine(_content, "levels", name + LevelFile.EXTENSION));

    [Fact]
    public void ARunsTapsPlayedAgainOnTheirFramesPlayTheSameGame()
    {
        var replay = new PlanReplay(_content, Shipped("001"), seed: 4, maxPlaySeconds: 200f);

        var first = replay.Play(TapPlan.PolicyOnly);
        // The taps of the first run are fed back in full, so the policy has nothing left to
        // decide. That is why Decisions is empty below, while the taps and the play time must
        // match exactly.
        var again = replay.Play(new TapPlan(first.Taps, int.MaxValue));

        Assert.Equal(RunOutcome.Won, first.Outcome);
        Assert.Equal(0, first.GrainsLeft);
        Assert.Equal(first.Taps, again.Taps);
        Assert.Equal(first.PlaySeconds, again.PlaySeconds);
        Assert.Empty(again.Decisions);
        // The upper bound is one below the starting spots: at least one spot must have been taken
        // at some moment of the run.
        Assert.InRange(first.MinFreeSpots, 0, ConveyorBelt.INITIAL_SPOTS - 1);
    }

    [Fact]
    public void AHardLevelsOpeningBannerIsNotTakenForAStuckBelt()
    {
        var level = Shipped("001");
        // Hard difficulty brings up the opening banner, during which no progress is made. Were
        // that pause judged as a jam, the run would end as Stuck instead of Won.
        level.levelDifficulty = DifficultyLevel.Hard;

        var run = new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 200f).Play(TapPlan.PolicyOnly);

        Assert.Equal(RunOutcome.Won, run.Outcome);
        Assert.NotEmpty(run.Taps);
    }

    [Fact]
    public void TheSolverStopsAtThePlayersOwnWin()
    {
        var solved = new LevelSolver(new PlanReplay(_content, Shipped("002"), seed: 1, maxPlaySeconds: 200f)).Solve(maxTries: 10);

        Assert.True(solved.Best.IsWon);
        // Ten tries are allowed, but the first one wins, so the solver must not spend another.
        Assert.Equal(1, solved.Tries);
        // In a run led by the policy each tap has its decision, unlike in a replay of recorded
        // taps.
        Assert.Equal(solved.Best.Taps.Count, solved.Best.Decisions.Count);
    }

    [Fact]
    public void ALevelWhoseBucketsFindNoSandIsStuckAfterEveryTryTheSolverMay()
    {
        var level = Shipped("001");
        foreach (var cell in level.cellData)
        {
            // Light blue turns red and any other colour turns green, so [LightBlue, Yellow]
            // becomes [Red, Green]. The bucket list below gets the same mapping, which keeps cells
            // and buckets in agreement.
            cell.ColorTypes = [.. cell.ColorTypes.Select(color => color == ColorType.LightBlue ? ColorType.Red : ColorType.Green)];
        }
        level.BucketCapacities = [.. level.BucketCapacities.Select(bucket => new BucketInfo
        {
            ColorType = bucket.ColorType == ColorType.LightBlue ? ColorType.Red : ColorType.Green,
            Capacity = bucket.Capacity,
        })];

        var solved = new LevelSolver(new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 120f)).Solve(maxTries: 3);

        Assert.Equal(RunOutcome.Stuck, solved.Best.Outcome);
        // No try can win, so the solver uses up all three before it returns its best run.
        Assert.Equal(3, solved.Tries);
        // Not one grain was taken: the full count is left, and the belt filled until no spot was
        // free.
        Assert.Equal(LevelConfig.GRAIN_COUNT, solved.Best.GrainsLeft);
        Assert.Equal(0, solved.Best.MinFreeSpots);
    }

    [Fact]
    public void ClearIsUsedOnAJammedBeltUpToItsAllowanceAndAReplayOfTheTapsUsesItOnTheSameFrames()
    {
        // The first-time hand must go, or the level would offer no boosters and the allowance
        // would have no effect.
        var level = WithoutSandForItsBuckets(WithoutFirstTimeHand(Shipped("001")));
        var allowance = BoosterAllowance.Parse("clear=2");

        // The same level and seed without an allowance give the baseline for the tap count below.
        var plain = new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 120f).Play(TapPlan.PolicyOnly);
        var replay = new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 120f, allowance);
        var helped = replay.Play(TapPlan.PolicyOnly);
        var again = replay.Play(new TapPlan(helped.Taps, int.MaxValue));

        Assert.Empty(plain.BoosterUses);
        Assert.Equal([BoosterType.Clear, BoosterType.Clear], helped.BoosterUses.Select(use => use.Type));
        Assert.Equal(RunOutcome.Stuck, helped.Outcome);
        // Booster uses are not listed among the taps, so the difference is two more bucket taps,
        // which the two clears made room for.
        Assert.Equal(plain.Taps.Count + 2, helped.Taps.Count);
        // Only the taps were handed over, yet the boosters must come out equal too, because the
        // replay keeps its allowance between plays.
        Assert.Equal(helped.BoosterUses, again.BoosterUses);
        Assert.Equal(helped.PlaySeconds, again.PlaySeconds);
    }

    [Fact]
    public void WhileNoBucketCanLeaveTheMagnetPullsOneAndOnceItIsSpentTheShuffleDealsTheBoardAgain()
    {
        // Walls in place of the exit row: no bucket ever has a way out.
        var level = WithoutFirstTimeHand(Shipped("001"));
        foreach (var cell in level.cellData.Where(cell => cell.Index.X == 0))
        {
            cell.type = ElementType.Wall;
            cell.ColorTypes = [];
        }

        // The magnet has two uses, and the shuffle, given without a number, is used once. The
        // expected order shows the shuffle waiting until both magnets are gone.
        var run = new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 30f, BoosterAllowance.Parse("magnet=2,shuffle")).Play(TapPlan.PolicyOnly);

        Assert.Equal([BoosterType.Magnet, BoosterType.Magnet, BoosterType.Shuffle], run.BoosterUses.Select(use => use.Type));
        // With the exit row walled off no bucket can be tapped, so the run ends at its 30 second
        // limit and not as Stuck.
        Assert.Empty(run.Taps);
        Assert.Equal(RunOutcome.OutOfTime, run.Outcome);
    }

    // A level with the first-time hand plays without its booster row.
    private static LevelConfig WithoutFirstTimeHand(LevelConfig level)
    {
        // Changes the level it is given and returns that same object, so that the helpers can be
        // nested.
        level.additionalData = null;
        return level;
    }

    // Every bucket red or green over a picture of light blue and yellow: nothing on the belt ever draws a grain.
    private static LevelConfig WithoutSandForItsBuckets(LevelConfig level)
    {
        foreach (var cell in level.cellData)
        {
            cell.ColorTypes = [.. cell.ColorTypes.Select(color => color == ColorType.LightBlue ? ColorType.Red : ColorType.Green)];
        }
        // Capacities stay as they were; only the colours change, by the same rule as for the
        // cells.
        level.BucketCapacities = [.. level.BucketCapacities.Select(bucket => new BucketInfo
        {
            ColorType = bucket.ColorType == ColorType.LightBlue ? ColorType.Red : ColorType.Green,
            Capacity = bucket.Capacity,
        })];
        return level;
    }
}

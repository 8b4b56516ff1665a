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
        var again = replay.Play(new TapPlan(first.Taps, int.MaxValue));

        Assert.Equal(RunOutcome.Won, first.Outcome);
        Assert.Equal(0, first.GrainsLeft);
        Assert.Equal(first.Taps, again.Taps);
        Assert.Equal(first.PlaySeconds, again.PlaySeconds);
        Assert.Empty(again.Decisions);
        Assert.InRange(first.MinFreeSpots, 0, ConveyorBelt.INITIAL_SPOTS - 1);
    }

    [Fact]
    public void AHardLevelsOpeningBannerIsNotTakenForAStuckBelt()
    {
        var level = Shipped("001");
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
        Assert.Equal(1, solved.Tries);
        Assert.Equal(solved.Best.Taps.Count, solved.Best.Decisions.Count);
    }

    [Fact]
    public void ALevelWhoseBucketsFindNoSandIsStuckAfterEveryTryTheSolverMay()
    {
        var level = Shipped("001");
        foreach (var cell in level.cellData)
        {
            cell.ColorTypes = [.. cell.ColorTypes.Select(color => color == ColorType.LightBlue ? ColorType.Red : ColorType.Green)];
        }
        level.BucketCapacities = [.. level.BucketCapacities.Select(bucket => new BucketInfo
        {
            ColorType = bucket.ColorType == ColorType.LightBlue ? ColorType.Red : ColorType.Green,
            Capacity = bucket.Capacity,
        })];

        var solved = new LevelSolver(new PlanReplay(_content, level, seed: 1, maxPlaySeconds: 120f)).Solve(maxTries: 3);

        Assert.Equal(RunOutcome.Stuck, solved.Best.Outcome);
        Assert.Equal(3, solved.Tries);
        Assert.Equal(LevelConfig.GRAIN_COUNT, solved.Best.GrainsLeft);
        Assert.Equal(0, solved.Best.MinFreeSpots);
    }
}

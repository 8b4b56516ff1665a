using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Gameplay.Obstacles;

/// <summary>
/// The levels that introduce pins, keys, stacks and chests, played on the board: a bucket with a way out is sent
/// off, one at a time, until nothing is left. Every bucket the level will ever hold must come out this way.
/// </summary>
public sealed class IntroductionLevelsTests
{
    private const float SECONDS_BETWEEN_TAPS = 0.5f;
    private const float PATIENCE_SECONDS = 5f;

    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [Theory]
    [InlineData("071", ElementType.PinControl)]
    [InlineData("066", ElementType.Key)]
    [InlineData("056", ElementType.Stack)]
    [InlineData("076", ElementType.BigBasket)]
    public void EveryBucketOfTheLevelComesOffTheBoard(string name, ElementType mechanic)
    {
        var level = LevelLoader.LoadDirectory(_levels, () => 1).LevelsList.Single(config => config.Name == name);
        Assert.Contains(level.cellData, cell => cell.type == mechanic);
        using var board = new ObstacleBoard();
        var grid = board.Build(level);

        var sent = new List<Bucket>();
        var waited = 0f;
        while (!grid.IsEmpty && waited < PATIENCE_SECONDS)
        {
            if (NextBucketOut(board) is { } bucket)
            {
                sent.Add(bucket);
                board.Vacate(bucket.GridCell!.Index.X, bucket.GridCell.Index.Y);
                grid.RefreshGrid();
                waited = 0f;
            }
            board.Run(SECONDS_BETWEEN_TAPS);
            waited += SECONDS_BETWEEN_TAPS;
        }

        Assert.True(grid.IsEmpty, $"{name}: stuck with {grid.AvailableBuckets} buckets to come after {sent.Count} went");
        Assert.Equal(level.BucketCapacities.Count, sent.Count);
        Assert.Equal(16384, sent.Sum(bucket => bucket.TotalCapacity));
    }

    // What a player could tap now: a shown bucket with a way out that is not still coming onto the board.
    private static Bucket? NextBucketOut(ObstacleBoard board)
    {
        foreach (var bucket in board.PlainBuckets())
        {
            if (bucket.GameObject.ActiveInHierarchy && !bucket.IsAnimating && bucket.GridCell is { } cell && cell.HasPath())
            {
                return bucket;
            }
        }
        return null;
    }
}

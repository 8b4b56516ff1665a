/*
 * Checks the shuffle of the board through the grid: the callback fires once, and the same buckets
 * end up on the board with cell and bucket still pointing at each other. Time passes only through
 * Run, so a test can look at the board in the middle of the movement.
 */
using Gameplay;
using Game.Tests.Gameplay.Board;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Boosters;

public sealed class BoardShufflerTests
{
    [Fact]
    public void OneCandidateMakesNoSwapAndCompletesAtOnce()
    {
        var board = new BoardFixture();
        var grid = board.Build("#R#", Capacity(ColorType.Red, 10));
        var before = board.BucketAt(0, 1);
        var completed = 0;

        grid.ExecuteSmartShuffle(() => completed++);
        // Runs for a single frame, so a shuffle that waited for any movement would not have
        // completed yet.
        board.Run(FRAME_SECONDS);

        Assert.Equal(1, completed);
        Assert.Same(before, board.BucketAt(0, 1));
        Assert.False(before.IsAnimating);
    }

    [Fact]
    public void EveryBucketEndsOnACellOfTheDealAndMovingBucketsCountAsAnimatingUntilTheEnd()
    {
        var board = new BoardFixture(seed: 3);
        // Eight buckets, two of each colour, matched by two capacity entries per colour.
        var grid = board.Build("RBGY\nYGBR", [.. new[] { ColorType.Red, ColorType.Blue, ColorType.Green, ColorType.Yellow }.SelectMany(color => new[] { Capacity(color, 10), Capacity(color, 10) })]);
        var buckets = Enumerable.Range(0, 2).SelectMany(x => Enumerable.Range(0, 4).Select(y => board.BucketAt(x, y))).ToList();
        var completed = 0;

        grid.ExecuteSmartShuffle(() => completed++);
        board.Run(0.1f);
        Assert.Equal(0, completed);
        Assert.Contains(buckets, bucket => bucket.IsAnimating);
        board.Run(5f);

        Assert.Equal(1, completed);
        Assert.All(buckets, bucket => Assert.False(bucket.IsAnimating));
        var after = Enumerable.Range(0, 2).SelectMany(x => Enumerable.Range(0, 4).Select(y => board.BucketAt(x, y))).ToList();
        // Comparing sets ignores where each bucket landed but catches one that was lost, replaced
        // or left standing on two cells.
        Assert.Equal(buckets.ToHashSet(), after.ToHashSet());
        Assert.All(after, bucket => Assert.Same(bucket, bucket.GridCell!.Bucket));
    }
}

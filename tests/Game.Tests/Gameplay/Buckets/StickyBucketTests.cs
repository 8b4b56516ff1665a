/*
 * Covers two buckets tied by a rope, which must leave the board together or not at all. Every
 * board has a belt, and taps go through the normal tap handling. A tap on either bucket needs two
 * free spots and a way out for at least one of them; both spots are booked within the tap, before
 * anything lands. Refusals flash both cells, while a bucket without a partner and an armed magnet
 * make the tap do nothing.
 */
using Catalog;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Gameplay.Buckets;

public sealed class StickyBucketTests
{
    [Fact]
    public void WithOneFreeSpotATapFlashesBothCellsAndNothingMoves()
    {
        // Of the belt's five spots three are taken and the last rides past the picture, out of sight.
        using var board = VariantBoard.WithBelt("RRRGB")
            .Sticky(0, 3, Direction.Right).Sticky(0, 4, Direction.Left).Build();
        for (var y = 0; y < 3; y++)
        {
            // Three plain buckets are put on the belt directly, without taps, to use up spots.
            board.Taps.Belt.Ride(board.BucketAt(0, y));
        }
        var tapped = board.BucketAt<StickyBucket>(0, 3);
        var partner = board.BucketAt<StickyBucket>(0, 4);
        Assert.Equal(1, board.Belt.FreeSpots);

        // One spot is free but the pair needs two, so sending just the tapped bucket would split
        // it.
        board.Tap(tapped);

        Assert.True(TapFixture.IsFlashing(board.Cell(0, 3)));
        Assert.True(TapFixture.IsFlashing(board.Cell(0, 4)));
        Assert.Equal(3, board.Belt.OccupiedSpots);
        Assert.False(tapped.IsAnimating || partner.IsAnimating);
        Assert.Same(tapped, board.Cell(0, 3).Bucket);
        Assert.Same(partner, board.Cell(0, 4).Bucket);
        // It is enough that one of the two still has its rope active.
        Assert.True(tapped.IsRopeActive || partner.IsRopeActive);
    }

    [Theory]
    // Only the partner on the left has a way out: both leave by it, the left one booking first.
    [InlineData(".#.\nBR#", Direction.Right, 1, 0, 1, 1, 1, 1)]
    // The tapped bucket on the left has the way out; it still books first.
    [InlineData(".#.\nRB#", Direction.Right, 1, 0, 1, 1, 1, 0)]
    // One above the other, columns equal: the tapped bucket books first.
    [InlineData("R.\nB.", Direction.Down, 0, 0, 1, 0, 1, 0)]
    [InlineData("R.\nB.", Direction.Down, 0, 0, 1, 0, 0, 0)]
    public void APairLeavesTogetherAlongOnePathAndTheLeftHandOrTappedBucketBooksFirst(
        string rows, Direction direction, int x, int y, int partnerX, int partnerY, int tappedX, int tappedY)
    {
        // A tie needs both cells to point at each other, so a Right is answered by Left and a Down
        // by Up, the two directions the cases use.
        var back = direction == Direction.Right ? Direction.Left : Direction.Up;
        using var board = VariantBoard.WithBelt(rows).Sticky(x, y, direction).Sticky(partnerX, partnerY, back).Build();
        var tapped = board.BucketAt<StickyBucket>(tappedX, tappedY);
        var other = tapped.PairedBucket!;
        // Index.Y is the column. In the first case the tapped bucket is in column 1 and its
        // partner in column 0, so the partner goes first. With equal columns the comparison fails
        // and the tapped bucket goes first.
        var expectedFirst = other.GridCell!.Index.Y < tapped.GridCell!.Index.Y ? other : tapped;
        var expectedSecond = expectedFirst == tapped ? other : tapped;

        board.Tap(tapped);

        // No time has run since the tap, so these are bookings: the spots already hold both
        // buckets though neither has landed.
        Assert.Same(expectedFirst, board.Belt.Spots[0].Bucket);
        Assert.Same(expectedSecond, board.Belt.Spots[1].Bucket);
        Assert.False(tapped.IsRopeActive || other.IsRopeActive);
        Assert.True(board.RunUntil(() => tapped.ConveyorBeltSpot is not null && other.ConveyorBeltSpot is not null, 4f));
        Assert.Same(board.Belt.Spots[0], expectedFirst.ConveyorBeltSpot);
        Assert.False(board.Cell(x, y).IsOccupied || board.Cell(partnerX, partnerY).IsOccupied);
        // One tap on a pair counts as two moves, one for each bucket.
        Assert.Equal(2, board.Taps.Belt.Analytics.Moves);
    }

    [Fact]
    public void APairWithNoWayOutForEitherBucketIsRefusedWithBothCellsFlashing()
    {
        // The whole top row is wall, so neither bucket can reach the exit.
        using var board = VariantBoard.WithBelt("###\nRB#")
            .Sticky(1, 0, Direction.Right).Sticky(1, 1, Direction.Left).Build();

        board.Tap(board.BucketAt(1, 1));

        Assert.True(TapFixture.IsFlashing(board.Cell(1, 0)));
        Assert.True(TapFixture.IsFlashing(board.Cell(1, 1)));
        Assert.Equal(0, board.Belt.OccupiedSpots);
    }

    [Fact]
    public void ARopeBucketWithoutAPartnerIgnoresTaps()
    {
        // Up from the top row points off the board, so no partner is found.
        using var board = VariantBoard.WithBelt("RB").Sticky(0, 0, Direction.Up).Build();
        var bucket = board.BucketAt<StickyBucket>(0, 0);

        board.Tap(bucket);

        // No flash means the tap was ignored, which differs from the refusal a blocked pair gets.
        Assert.False(TapFixture.IsFlashing(board.Cell(0, 0)));
        Assert.Equal(0, board.Belt.OccupiedSpots);
        Assert.Same(bucket, board.Cell(0, 0).Bucket);
    }

    [Fact]
    public void WithTheMagnetArmedATapOnARopeBucketDoesNothing()
    {
        using var board = VariantBoard.WithBelt("RB")
            .Sticky(0, 0, Direction.Right).Sticky(0, 1, Direction.Left).Build();
        var magnet = new FakeMagnetButton();
        board.Grid.ActivateMagnetBooster(magnet);

        board.Tap(board.BucketAt(0, 0));

        Assert.False(TapFixture.IsFlashing(board.Cell(0, 0)));
        Assert.Equal(0, board.Belt.OccupiedSpots);
        // The magnet pulled nothing and was not cancelled either, so the tap left the booster as
        // it was.
        Assert.Null(magnet.PulledTo);
        Assert.Equal(0, magnet.Cancels);
    }
}

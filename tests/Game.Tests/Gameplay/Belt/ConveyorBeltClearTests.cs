/*
 * Covers the clear booster from arming to its end: a tap on a belt bucket picks it, and after
 * ClearExecuteDelay the bucket is filled, leaves its spot and the booster is deactivated. Each
 * case arms the belt with a FakeClearButton, whose counters show which calls the belt made. Where
 * a belt bucket is tapped, the belt is stopped first so the target stays put.
 */
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Belt;

public sealed class ConveyorBeltClearTests
{
    [Fact]
    public void ArmedClearFillsTheTappedBeltBucketAfterItsDelayAndEnds()
    {
        var fixture = new TapFixture("RRR", [.. Enumerable.Repeat(Capacity(ColorType.Red, 10), 3)]);
        var riding = fixture.Belt.BucketAt(0, 0);
        fixture.Belt.PlaceSpot(0, 0.4f);
        fixture.Belt.Ride(riding);
        var belt = fixture.Belt.Belt;
        var clear = new FakeClearButton();
        belt.ActivateClearBooster(clear);
        belt.SetBeltMovingStatus(false);

        fixture.Tap(riding);

        Assert.True(belt.IsClearBoosterActive);
        // The highlights and the overlay go at the moment of the pick, while the bucket keeps its
        // spot and the booster stays active until the delay has passed.
        Assert.Equal((1, 1), (clear.HighlightsStopped, clear.OverlaysHidden));
        Assert.Equal(1, belt.OccupiedSpots);
        fixture.Belt.Run(BeltFixture.Boosters.ClearExecuteDelay + 0.1f);
        Assert.Equal(0, belt.OccupiedSpots);
        Assert.Equal(1, clear.Deactivations);
        Assert.False(belt.IsClearBoosterActive);
        // The test stopped the belt itself, so this shows that the end of the booster sets it
        // running again.
        Assert.False(belt.IsStopped);
    }

    [Fact]
    public void ASecondPickDuringTheFillDelayLeavesTheFirstFillToEnd()
    {
        var fixture = new TapFixture("RRR", [.. Enumerable.Repeat(Capacity(ColorType.Red, 400), 3)]);
        var first = fixture.Belt.BucketAt(0, 0);
        var second = fixture.Belt.BucketAt(0, 1);
        fixture.Belt.PlaceSpot(0, 0.2f);
        fixture.Belt.Ride(first);
        fixture.Belt.PlaceSpot(1, 0.6f);
        fixture.Belt.Ride(second);
        var belt = fixture.Belt.Belt;
        var clear = new FakeClearButton();
        belt.ActivateClearBooster(clear);
        belt.SetBeltMovingStatus(false);
        Assert.Equal([first, second], belt.ActiveBuckets);

        fixture.Tap(first);
        fixture.Belt.Run(0.1f);
        Assert.Equal(2, belt.OccupiedSpots);
        // This tap comes 0.1 s after the first. The final check then falls 0.05 s past the first
        // pick's delay, but 0.05 s short of a delay counted from here.
        fixture.Tap(second);
        Assert.Equal(1, clear.HighlightsStopped);
        Assert.False(second.IsAnimating);
        // Just past the first pick's delay: a restarted timer would still be running.
        fixture.Belt.Run(BeltFixture.Boosters.ClearExecuteDelay - 0.05f);

        Assert.DoesNotContain(first, belt.ActiveBuckets);
        Assert.Equal(1, clear.Deactivations);
    }

    [Fact]
    public void ATapOnAFullBucketDuringTheClearDoesNothing()
    {
        // One capacity for two buckets: the second has room for nothing, so it is full as it lands on the stopped belt.
        var fixture = new TapFixture("RR", Capacity(ColorType.Red, 10));
        var belt = fixture.Belt.Belt;
        belt.SetBeltMovingStatus(false);
        var full = fixture.Belt.BucketAt(0, 1);
        fixture.Belt.PlaceSpot(0, 0.4f);
        var spot = fixture.Belt.Ride(full);
        Assert.True(full.IsFull);
        var clear = new FakeClearButton();
        belt.ActivateClearBooster(clear);

        fixture.Tap(full);
        fixture.Belt.Run(BeltFixture.Boosters.ClearExecuteDelay + 0.1f);

        // Cancels is zero too: a full bucket counts neither as a pick nor as a tap on something
        // else.
        Assert.Equal((0, 0, 0, 0), (clear.HighlightsStopped, clear.OverlaysHidden, clear.Cancels, clear.Deactivations));
        Assert.Same(full, spot.Bucket);
        Assert.False(full.IsAnimating);
    }

    [Fact]
    public void WhileTheClearIsArmedBoardTapsAreIgnoredAndATapOnSomethingElseCancelsIt()
    {
        var fixture = new TapFixture("RR", [.. Enumerable.Repeat(Capacity(ColorType.Red, 10), 2)]);
        var clear = new FakeClearButton();
        var magnet = new FakeMagnetButton();
        fixture.Belt.Belt.ActivateClearBooster(clear);
        // Both boosters are armed, so the final counts show that the clear booster takes the tap
        // and the magnet is left alone.
        fixture.Grid.ActivateMagnetBooster(magnet);
        var onBoard = fixture.Belt.BucketAt(0, 0);

        // The board bucket swallows the tap: it neither cancels the booster, nor starts to move,
        // nor flashes its cell as refused.
        fixture.Tap(onBoard);
        Assert.Equal(0, clear.Cancels);
        Assert.False(onBoard.IsAnimating);
        Assert.False(TapFixture.IsFlashing(onBoard.GridCell!));

        // Three units along negative Z from the bucket, the tap hits no bucket, and that is what
        // cancels.
        fixture.TapAt(onBoard.Transform.Position + new System.Numerics.Vector3(0f, 0f, -3f));
        Assert.Equal(1, clear.Cancels);
        Assert.Equal(0, magnet.Cancels);
    }
}

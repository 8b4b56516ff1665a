/*
 * Follows a tap from the board to the belt. An accepted tap reserves a belt spot at once and sends
 * the bucket travelling; a refused one flashes the bucket's cell and reserves nothing. With a
 * magnet armed the rule turns round: blocked buckets are pulled, and those with a path are
 * refused. TapFixture joins board, belt and input, and FakeMagnetButton holds the pull back until
 * the test calls Land.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Board;

public sealed class GridSelectionTests
{
    /// <summary>
    /// Gives one capacity record per bucket, so count should match the number of R cells in the
    /// level.
    /// </summary>
    private static BucketInfo[] Reds(int count) => [.. Enumerable.Repeat(Capacity(ColorType.Red, 100), count)];

    [Fact]
    public void TappedBucketWithAPathTravelsItAndLandsOnTheBelt()
    {
        var fixture = new TapFixture("...\n#.#\n#R#", Reds(1));
        var bucket = fixture.Belt.BucketAt(2, 1);
        var cell = bucket.GridCell!;

        fixture.Tap(bucket);

        Assert.True(bucket.IsAnimating);
        // Right after the tap the bucket still holds its cell although its spot is already
        // counted; the cell is checked as free once the bucket is on the belt.
        Assert.Same(bucket, cell.Bucket);
        Assert.Equal(1, fixture.Belt.Belt.OccupiedSpots);
        fixture.Belt.RunUntil(() => bucket.ConveyorBeltSpot is not null, 3f);
        Assert.Null(bucket.GridCell);
        Assert.False(cell.IsOccupied);
        Assert.Same(bucket, bucket.ConveyorBeltSpot!.Bucket);
        Assert.Equal(1, fixture.Belt.Analytics.Moves);
        Assert.False(TapFixture.IsFlashing(cell));
    }

    [Fact]
    public void BucketThatIsStillMovingIsRefused()
    {
        var fixture = new TapFixture("...\n#.#\n#R#", Reds(1));
        var bucket = fixture.Belt.BucketAt(2, 1);
        fixture.Tap(bucket);

        fixture.Tap(bucket);

        // The second tap flashes the cell and leaves the count at one, so a moving bucket cannot
        // reserve twice.
        Assert.True(TapFixture.IsFlashing(bucket.GridCell!));
        Assert.Equal(1, fixture.Belt.Belt.OccupiedSpots);
    }

    [Fact]
    public void TapIsRefusedWhileTheBeltShowsNoFreeSpotEvenWithFreeSpotsOutOfSight()
    {
        var fixture = new TapFixture("RRRR", Reds(4));
        // Columns 1 to 3 go onto the belt, leaving (0, 0) as the only bucket still on the board.
        for (var y = 1; y < 4; y++)
        {
            fixture.Belt.Ride(fixture.Belt.BucketAt(0, y));
        }
        // The two free spots ride on the return stretch past the picture.
        fixture.Belt.PlaceSpot(3, 18f);
        fixture.Belt.PlaceSpot(4, 20f);
        fixture.Belt.Run(0.05f);
        // FreeSpots leaves out spots that are out of sight, so it reads 0 although only three
        // spots are occupied.
        Assert.Equal(0, fixture.Belt.Belt.FreeSpots);
        var bucket = fixture.Belt.BucketAt(0, 0);

        fixture.Tap(bucket);

        Assert.True(TapFixture.IsFlashing(bucket.GridCell!));
        Assert.Equal(3, fixture.Belt.Belt.OccupiedSpots);
        fixture.Belt.Run(1f);
        Assert.Same(bucket, fixture.Belt.BucketAt(0, 0));
        Assert.False(TapFixture.IsFlashing(bucket.GridCell!));
    }

    [Fact]
    public void LockedBucketIsRefused()
    {
        var fixture = new TapFixture("RR", Reds(2));
        var cell = fixture.Belt.BucketAt(0, 0).GridCell!;
        fixture.World.DestroyImmediate(cell.Bucket!.GameObject);
        // The cell must be released before the locked bucket moves in, because Occupy leaves an
        // occupied cell unchanged.
        cell.Release();
        var locked = fixture.Grid.Prefabs!.BucketPrefab.Create<LockedBucket>(cell.Transform);
        locked.Init(cell, ColorType.Red);
        cell.Occupy(locked);

        fixture.Tap(locked);

        Assert.True(TapFixture.IsFlashing(cell));
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);
        Assert.Same(locked, cell.Bucket);
    }

    [Fact]
    public void WithTheMagnetArmedABucketWithAPathIsRefused()
    {
        var fixture = new TapFixture("R.\n#R", Reds(2));
        var magnet = new FakeMagnetButton();
        fixture.Grid.ActivateMagnetBooster(magnet);
        var bucket = fixture.Belt.BucketAt(0, 0);

        fixture.Tap(bucket);

        // The bucket stands in the exit row and could leave by itself. The tap is refused, but the
        // magnet stays armed: it is neither used nor cancelled.
        Assert.True(TapFixture.IsFlashing(bucket.GridCell!));
        Assert.Null(magnet.PulledTo);
        Assert.Equal(0, magnet.Cancels);
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);
    }

    [Fact]
    public void WithTheMagnetArmedATapOnNoBucketCancelsIt()
    {
        var fixture = new TapFixture("R...\n##..", Reds(1));
        var magnet = new FakeMagnetButton();
        fixture.Grid.ActivateMagnetBooster(magnet);

        // Cell (1, 3) is free and lies far from the only bucket, so the search for a nearby
        // collider finds none.
        fixture.TapAt(fixture.Grid.GetWorldPosition(new Vector2Int(1, 3)));

        Assert.Equal(1, magnet.Cancels);
        Assert.Null(magnet.PulledTo);
    }

    [Fact]
    public void WithTheMagnetArmedABlockedBucketIsPulledToTheSpotNearestTheCentre()
    {
        var fixture = new TapFixture("#R#\n#R#", Reds(2));
        var magnet = new FakeMagnetButton();
        fixture.Grid.ActivateMagnetBooster(magnet);
        var blocked = fixture.Belt.BucketAt(1, 1);

        fixture.Tap(blocked);
        // This second tap comes while the first pull is pending and must neither redirect the
        // magnet nor reserve another spot.
        fixture.Tap(fixture.Belt.BucketAt(0, 1));

        var spot = magnet.PulledTo!;
        Assert.Same(blocked, spot.Bucket);
        // The centre is X = 0, so the spot with the smallest absolute X must have been chosen.
        var nearestCentre = fixture.Belt.Belt.Spots.Take(5).MinBy(s => MathF.Abs(s.Transform.Position.X))!;
        Assert.Same(nearestCentre, spot);
        Assert.Equal(1, fixture.Belt.Belt.OccupiedSpots);

        // Until the callback runs, the pull is unfinished; afterwards the bucket settles on the
        // spot reserved by the tap, and it counts as one move.
        magnet.Land();
        fixture.Belt.RunUntil(() => blocked.ConveyorBeltSpot is not null, 3f);
        Assert.Same(spot, blocked.ConveyorBeltSpot);
        Assert.Equal(1, fixture.Belt.Analytics.Moves);
    }

    [Fact]
    public void TapsWaitWhileAViewIsOpen()
    {
        var fixture = new TapFixture("R", Reds(1));
        fixture.Belt.GameLoop.ViewOpen = true;
        var bucket = fixture.Belt.BucketAt(0, 0);

        fixture.Tap(bucket);

        Assert.False(bucket.IsAnimating);
        // The missing flash tells an ignored tap from a refused one.
        Assert.False(TapFixture.IsFlashing(bucket.GridCell!));
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);
    }

    [Fact]
    public void ClosestBucketColliderToTheHitWinsAndNoneBeyondTheRadius()
    {
        var fixture = new TapFixture("RR", Reds(2));
        var left = fixture.Belt.BucketAt(0, 0);
        var right = fixture.Belt.BucketAt(0, 1);
        var between = (left.Transform.Position + right.Transform.Position) * 0.5f;
        var floor = fixture.World.FindObjectsOfType<BoxCollider>().First(c => c.Name == "Floor");

        // The hit is on the floor, so only the distance from the hit point decides. A shift of 0.1
        // from the midpoint is enough to switch buckets, while 1.2 beyond the right one is out of
        // reach.
        Assert.Same(right.GameObject, fixture.Grid.GetClosestObject(new RaycastHit(floor, between + new Vector3(0.1f, 0f, 0f), 1f)));
        Assert.Same(left.GameObject, fixture.Grid.GetClosestObject(new RaycastHit(floor, between - new Vector3(0.1f, 0f, 0f), 1f)));
        Assert.Null(fixture.Grid.GetClosestObject(new RaycastHit(floor, right.Transform.Position + new Vector3(1.2f, 0f, 0f), 1f)));
    }

    /// <summary>
    /// Differs from a plain bucket only in IsLocked, so the refusal can be traced to that property.
    /// </summary>
    private sealed class LockedBucket : Bucket
    {
        public override bool IsLocked => true;
    }
}

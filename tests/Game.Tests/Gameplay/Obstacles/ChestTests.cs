/*
 * Checks when a chest opens, where its buckets go, in what order and at what pace they come out,
 * and what remains if there is no room. Most tests draw a small map, place a chest with Place, and
 * build it on an ObstacleBoard; building already makes a first attempt to open. After that
 * RefreshGrid triggers further attempts and Run moves time on, so the asserts depend on the sums
 * of the animation durations. The tapping test uses a TapFixture instead, because it needs the
 * belt. Cells are given as row, then column.
 */
using System.Numerics;
using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Obstacles;

public sealed class ChestTests
{
    /// <summary>
    /// Half a turn about the X axis, the rotation of a bucket that has no way out or has not yet
    /// been turned.
    /// </summary>
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    private static readonly ColorType[] _six =
        [ColorType.Red, ColorType.Blue, ColorType.Green, ColorType.Yellow, ColorType.Purple, ColorType.Orange];

    // A chest at (2, 2) whose first ring has four free cells: (1, 2), (1, 3), (2, 1) and (3, 2).
    private const string FOUR_FREE_AROUND = """
        .....
        .#...
        ...#.
        .#.#.
        .....
        """;

    [Fact]
    public void SixColoursFillTheFourFreeFirstRingCellsInBoardOrderThenTwoOfTheSecondRingLastColourFirst()
    {
        using var board = new ObstacleBoard();
        var level = Level(FOUR_FREE_AROUND);
        Place(level, 2, 2, ElementType.BigBasket, colors: _six);
        var grid = board.Build(level);
        var chest = board.At<Chest>(2, 2);

        // The first ring is filled row by row, then the second ring from its top row. Colours are
        // taken from the end of the list: Orange at (1, 2), Purple at (1, 3), Yellow at (2, 1),
        // Green at (3, 2), Blue at (0, 0) and Red at (0, 1).
        var placed = new[] { (1, 2), (1, 3), (2, 1), (3, 2), (0, 0), (0, 1) }
            .Select(cell => board.Cell(cell.Item1, cell.Item2).Bucket)
            .ToList();
        Assert.All(placed, Assert.NotNull);
        Assert.Equal(_six.Reverse(), placed.Select(bucket => bucket!.ColorType));
        Assert.Equal(6, board.PlainBuckets().Count);
        // The buckets hold their cells from the moment they are placed, but stay hidden until
        // their turn to come out.
        Assert.All(placed, bucket => Assert.False(bucket!.GameObject.ActiveSelf));
        Assert.True(chest.IsSpawning);
        Assert.Same(chest, board.Cell(2, 2).Chest);
        // The text counts the buckets not yet out, so it still reads 6 although each one already
        // has a cell.
        Assert.Equal("6", chest.ChestText.Text);

        // The lid opens, then a bucket comes out every 0.2 seconds, first placed first.
        board.Run(Animation.ChestOpenDuration + 0.05f);
        Assert.True(placed[0]!.GameObject.ActiveSelf);
        Assert.False(placed[1]!.GameObject.ActiveSelf);
        Assert.Equal("5", chest.ChestText.Text);
        board.Run(Chest.BUCKET_INTERVAL);
        Assert.True(placed[1]!.GameObject.ActiveSelf);
        Assert.False(placed[2]!.GameObject.ActiveSelf);
        // Two are out, and four more intervals release the other four.
        board.Run(Chest.BUCKET_INTERVAL * 4);
        Assert.All(placed, bucket => Assert.True(bucket!.GameObject.ActiveSelf));
        Assert.Equal("", chest.ChestText.Text);
        // The chest keeps its cell after the last bucket is out; the cell is freed once the
        // closing scale animation has run.
        Assert.Same(chest, board.Cell(2, 2).Chest);

        board.Run(Chest.BUCKET_INTERVAL + Animation.ChestScaleDuration + 0.05f);
        Assert.False(board.Cell(2, 2).IsOccupied);
        Assert.Equal(Vector3.Zero, chest.ChestTransform.LocalScale);
        Assert.False(chest.IsSpawning);
    }

    [Fact]
    public void AChestOpensWhenTappingFreesItsWayAndItsBucketsAreTappedOntoTheBeltOnceOut()
    {
        // The red bucket stands in the one open cell of the top row and shuts the chest in. The
        // free cells below it offer no way out.
        var level = Level("""
            #R#
            #.#
            ...
            """, Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 10), Capacity(ColorType.Green, 10));
        Place(level, 1, 1, ElementType.BigBasket, colors: [ColorType.Blue, ColorType.Green]);
        var fixture = new TapFixture(level, Setup);
        var red = fixture.Belt.BucketAt(0, 1);

        fixture.Tap(red);
        Assert.True(fixture.Belt.RunUntil(() => red.ConveyorBeltSpot is not null, 3f));
        // With red gone, the free cells around the chest are (0, 1) and the bottom row. Green,
        // last in the list, takes (0, 1) and Blue takes (2, 0).
        var green = fixture.Grid[new Vector2Int(0, 1)]!.Bucket!;
        var blue = fixture.Grid[new Vector2Int(2, 0)]!.Bucket!;
        Assert.Equal((ColorType.Green, ColorType.Blue), (green.ColorType, blue.ColorType));

        // In mid-air out of the chest: refused, or it would ride the belt with its model left off to one side.
        Assert.True(fixture.Belt.RunUntil(() => green.GameObject.ActiveSelf, 2f));
        fixture.Host.RunSeconds(0.1f);
        fixture.TapAt(green.Transform.Position);
        Assert.True(TapFixture.IsFlashing(green.GridCell!));
        // The one spot in use belongs to the red bucket.
        Assert.Equal(1, fixture.Belt.Belt.OccupiedSpots);

        fixture.Host.RunSeconds(2f);
        Assert.False(fixture.Grid[new Vector2Int(1, 1)]!.IsOccupied);
        // Green has to go first, since it stands in the only opening of the top row and blocks
        // Blue.
        foreach (var bucket in new[] { green, blue })
        {
            fixture.Tap(bucket);
            Assert.True(fixture.Belt.RunUntil(() => bucket.ConveyorBeltSpot is not null && !bucket.IsAnimating, 3f));
            // The visible model must line up with its belt spot, not merely the bucket object.
            Assert.Equal(bucket.ConveyorBeltSpot!.Transform.Position.X, bucket.BucketTransform.Position.X, 3);
        }
        Assert.Equal(3, fixture.Belt.Belt.OccupiedSpots);
        Assert.True(fixture.Grid.IsEmpty);
    }

    [Fact]
    public void GridUpdatesDuringTheSpawnRoundPlaceNoSecondSetOfBuckets()
    {
        using var board = new ObstacleBoard();
        var level = Level(
            """
            .....
            .....
            .....
            """,
            Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 20), Capacity(ColorType.Green, 30), Capacity(ColorType.Red, 40));
        Place(level, 2, 2, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Blue, ColorType.Green]);
        var grid = board.Build(level);

        // Eight updates 0.1 seconds apart fall while the lid opens and the buckets come out.
        for (var i = 0; i < 8; i++)
        {
            grid.RefreshGrid();
            board.Run(0.1f);
        }
        board.Run(1f);

        var buckets = board.PlainBuckets();
        Assert.Equal([ColorType.Red, ColorType.Blue, ColorType.Green], buckets.Select(bucket => bucket.ColorType).Order());
        Assert.Equal([10, 20, 30], buckets.Select(bucket => bucket.TotalCapacity).Order());
        Assert.False(board.Cell(2, 2).IsOccupied);
        Assert.Empty(board.At<Chest>(2, 2).Buckets);
    }

    [Fact]
    public void AShutChestWaitsForAWayOut()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            #R#
            ...
            """);
        Place(level, 2, 1, ElementType.BigBasket, colors: [ColorType.Blue, ColorType.Green]);
        var grid = board.Build(level);
        grid.RefreshGrid();
        // The one bucket is the R of the map. The chest has free cells on both sides but stays
        // shut, because its way up is blocked.
        Assert.Single(board.PlainBuckets());

        board.Vacate(1, 1);
        grid.RefreshGrid();

        // Blue and Green have been placed; the vacated red bucket no longer counts.
        Assert.Equal(2, board.PlainBuckets().Count);
        Assert.True(board.At<Chest>(2, 1).IsSpawning);
    }

    [Fact]
    public void AChestWithAWayOutButNoFreeCellKeepsItsColourOrderAcrossUpdates()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            .#
            ##
            """);
        Place(level, 0, 0, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Blue, ColorType.Green]);
        var grid = board.Build(level);
        var chest = board.At<Chest>(0, 0);
        // A copy taken before the updates. Their number is odd, so an order reversed on each
        // fruitless attempt would end up reversed and be noticed.
        var before = chest.Buckets.ToList();

        grid.RefreshGrid();
        grid.RefreshGrid();
        grid.RefreshGrid();

        Assert.Empty(board.PlainBuckets());
        Assert.Equal(before, chest.Buckets);
    }

    [Fact]
    public void AChestWithColoursLeftKeepsItsCellAndTriesAgainWithTheRestReversed()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            .#
            ##
            """);
        Place(level, 1, 0, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Blue, ColorType.Green]);
        var grid = board.Build(level);
        var chest = board.At<Chest>(1, 0);
        // Building the board already made the first attempt, and the last colour took the only
        // free cell.
        Assert.Equal(ColorType.Green, board.Cell(0, 0).Bucket!.ColorType);

        board.Run(Animation.ChestOpenDuration + Chest.BUCKET_INTERVAL + Animation.ChestScaleDuration + 0.2f);
        // Only one cell was free: the other two colours stay inside, and the chest stays on the board.
        Assert.Same(chest, board.Cell(1, 0).Chest);
        Assert.Equal(Vector3.One, chest.ChestTransform.LocalScale);
        Assert.Equal("2", chest.ChestText.Text);
        Assert.False(grid.IsEmpty);
        // One bucket on the board and two still inside the chest.
        Assert.Equal(3, grid.AvailableBuckets);

        board.Vacate(0, 0);
        grid.RefreshGrid();
        // The first attempt worked through Green, Blue, Red and left Blue, Red. The second
        // reverses that rest, so Red goes out next and Blue remains.
        Assert.Equal(ColorType.Red, board.Cell(0, 0).Bucket!.ColorType);
        board.Run(Animation.ChestOpenDuration + Chest.BUCKET_INTERVAL + 0.1f);
        Assert.Equal([ColorType.Blue], chest.Buckets);
    }

    [Fact]
    public void ChestBucketsComeOutFacingDownAndTurnToTheirWayWhenTheRoundEnds()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ..#
            #..
            ###
            """);
        Place(level, 1, 1, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Blue, ColorType.Green]);
        board.Build(level);
        // The free cells in board order receive the colours from the end of the list: Green, Blue,
        // then Red.
        var (green, blue, red) = (board.Cell(0, 0).Bucket!, board.Cell(0, 1).Bucket!, board.Cell(1, 2).Bucket!);
        Assert.Equal((ColorType.Green, ColorType.Blue, ColorType.Red), (green.ColorType, blue.ColorType, red.ColorType));

        // Two intervals after the first bucket the third is out as well, yet Green still faces
        // down, although it stands in the top row. Turning waits for the end of the round.
        board.Run(Animation.ChestOpenDuration + (2 * Chest.BUCKET_INTERVAL) + 0.05f);
        Assert.Equal(_facingDown, green.BucketTransform.LocalRotation);

        // Covers the last interval and the chest's closing animation, with a second to spare for
        // the buckets to turn.
        board.Run(Chest.BUCKET_INTERVAL + Animation.ChestScaleDuration + 1f);
        Assert.False(board.Cell(1, 1).IsOccupied);
        Assert.Equal(Quaternion.Identity, green.BucketTransform.LocalRotation);
        Assert.Equal(Quaternion.Identity, blue.BucketTransform.LocalRotation);
        // The way through the chest's cell leads only into the blue bucket.
        Assert.Equal(_facingDown, red.BucketTransform.LocalRotation);
        Assert.Equal(BucketAnimation.BlockedScale, red.Transform.LocalScale.X, 5);
    }
}

/*
 * Checks how a generator feeds buckets onto a board: which cell it fills, when it does so, what
 * colour and capacity a bucket gets, and how taps, the magnet, the belt and the speed button treat
 * the generator. Tests on an ObstacleBoard put the generator into a drawn level with Place, call
 * Build, then free cells with Vacate and drive updates with RefreshGrid. Tests on a TapFixture
 * send buckets off through taps and wait for the belt to take them. Place has to come before Build
 * or the fixture's constructor, because that is where the level becomes a board.
 */
using System.Numerics;
using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Belt;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Obstacles;

public sealed class GeneratorTests
{
    /// <summary>
    /// Coordinates are row first, then column. Column 0 is open and column 1 is wall, so a
    /// generator at (2, 0) facing Up spawns into (1, 0), whose way out leads through (0, 0).
    /// </summary>
    private const string COLUMN = """
        .#
        .#
        .#
        """;

    [Fact]
    public void ThreeColoursComeOutOnePerUpdateWhileTheSpawnCellIsFreeAndTheLabelEndsBlank()
    {
        using var board = new ObstacleBoard();
        // Capacities are matched by colour, not by place in this list: the first red bucket passes
        // over Blue 200 and takes the earlier red entry, 100, rather than 50.
        var level = Level(COLUMN, Capacity(ColorType.Blue, 200), Capacity(ColorType.Red, 100), Capacity(ColorType.Red, 50));
        Place(level, 2, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red, ColorType.Blue, ColorType.Green]);
        var grid = board.Build(level);
        var generator = board.At<Generator>(2, 0);

        // Build already brings out the first bucket, so no RefreshGrid is needed before this. The
        // bucket's name puts the column before the row: cell (1, 0) gives Bucket_0_1.
        var first = board.Cell(1, 0).Bucket!;
        Assert.Equal((ColorType.Red, 100, "Bucket_0_1"), (first.ColorType, first.TotalCapacity, first.Name));
        // The label counts the colours still to come, without the bucket already placed: 3 - 1 =
        // 2.
        Assert.Equal("2", generator.GeneratorText.Text);

        // The spawn cell is taken: further updates place nothing.
        grid.RefreshGrid();
        grid.RefreshGrid();
        Assert.Equal([ColorType.Blue, ColorType.Green], generator.RemainingBucketColors);
        Assert.Same(first, board.Cell(1, 0).Bucket);

        board.Vacate(1, 0);
        grid.RefreshGrid();
        Assert.Equal((ColorType.Blue, 200), (board.Cell(1, 0).Bucket!.ColorType, board.Cell(1, 0).Bucket!.TotalCapacity));
        Assert.Equal("1", generator.GeneratorText.Text);

        board.Vacate(1, 0);
        grid.RefreshGrid();
        // No green capacity is left in the pool.
        Assert.Equal((ColorType.Green, 0), (board.Cell(1, 0).Bucket!.ColorType, board.Cell(1, 0).Bucket!.TotalCapacity));
        // With no colour left the label is blank instead of showing 0.
        Assert.Equal("", generator.GeneratorText.Text);

        // Once the colours are used up, a freed spawn cell stays free, and the generator goes on
        // holding its own cell.
        board.Vacate(1, 0);
        grid.RefreshGrid();
        Assert.False(board.Cell(1, 0).IsOccupied);
        Assert.Same(generator, board.Cell(2, 0).Bucket);
    }

    /// <summary>
    /// The bucket holds its cell from the start. Only its model, BucketTransform, begins on the
    /// generator at the reduced or enlarged GeneratorScale and is animated across to the cell.
    /// </summary>
    [Fact]
    public void ANewBucketSlidesOutOfTheGeneratorAndTurnsUpWhenItHasAWayOut()
    {
        using var board = new ObstacleBoard();
        var level = Level(COLUMN);
        Place(level, 2, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red]);
        board.Build(level);
        var generator = board.At<Generator>(2, 0);
        var bucket = board.Cell(1, 0).Bucket!;

        Assert.Equal(generator.Transform.Position, bucket.BucketTransform.Position);
        Assert.Equal(new Vector3(BucketAnimation.GeneratorScale), bucket.BucketTransform.LocalScale);

        board.Run(BucketAnimation.GeneratorMoveOutDuration + 1f);
        Assert.Equal(Vector3.One, bucket.BucketTransform.LocalScale);
        // Height is zeroed on both sides, so only the distance across the board counts and the
        // model may rest above or below its cell's origin.
        Assert.True(Vector3.Distance(bucket.Transform.Position with { Y = 0f }, bucket.BucketTransform.Position with { Y = 0f }) < 1e-4f);
        Assert.Equal(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
    }

    /// <summary>
    /// Up lowers the row and Left lowers the column: from the centre (1, 1), Up leads to (0, 1) and
    /// Left to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, 0, 1)]
    [InlineData(Direction.Down, 2, 1)]
    [InlineData(Direction.Left, 1, 0)]
    [InlineData(Direction.Right, 1, 2)]
    public void TheSpawnCellIsTheNeighbourInTheGeneratorsDirectionAndItsMouthFacesIt(Direction direction, int x, int y)
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        Place(level, 1, 1, ElementType.Stack, direction, colors: [ColorType.Red]);
        var grid = board.Build(level);
        var generator = board.At<Generator>(1, 1);

        Assert.Equal(ColorType.Red, board.Cell(x, y).Bucket?.ColorType);
        // PlainBuckets leaves the generator out, so a single entry means that no other neighbour
        // received a bucket as well.
        Assert.Single(board.PlainBuckets());
        var towards = Vector3.Normalize(grid.GetWorldPosition(new Vector2Int(x, y)) - grid.GetWorldPosition(new Vector2Int(1, 1)));
        var mouth = Vector3.Transform(Vector3.UnitZ, generator.GeneratorTransform.Rotation);
        // Both vectors have length 1, so their dot product is the cosine of the angle between
        // them. A value above 0.999 allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(towards, mouth) > 0.999f, $"mouth faces {mouth}, the spawn cell lies {towards}");
    }

    [Fact]
    public void AGeneratorWhoseSpawnCellIsOffTheBoardNeverPlacesABucket()
    {
        using var board = new ObstacleBoard();
        var level = Level("..");
        // On a board of one row, Up from row 0 points at row -1. Both colours must still be there
        // at the end: a spawn that can't happen uses up no colour.
        Place(level, 0, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red, ColorType.Blue]);
        var grid = board.Build(level);

        grid.RefreshGrid();

        Assert.Empty(board.PlainBuckets());
        Assert.Equal(2, board.At<Generator>(0, 0).RemainingBucketColors.Count);
    }

    [Fact]
    public void AGeneratorIsABucketThatTapsNeverFindAndTheMagnetNeverOffers()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ##.
            .R#
            """);
        // The spawn cell (0, 0) is wall, so the blue bucket stays inside. The generator and the
        // red bucket then shut each other in, and yet only the red one may be listed as blocked.
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Blue]);
        var grid = board.Build(level);
        board.Run(0.1f);
        var generator = board.At<Generator>(1, 0);
        var blocked = board.Cell(1, 1).Bucket!;

        Assert.Same(generator, board.Cell(1, 0).Bucket);
        Assert.Equal([blocked], grid.BlockedBuckets);
        Assert.False(HitsABucket(board.World, generator.Transform.Position));
        // This hit is the control for the miss above: it shows that the ray and the layer do find
        // an ordinary bucket.
        Assert.True(HitsABucket(board.World, blocked.Transform.Position));
        var found = new Engine.Physics.Collider[10];
        Assert.Equal(0, board.World.Physics.OverlapSphereNonAlloc(generator.Transform.Position, 0.45f, found, BucketPrefab.BUCKET_LAYER));
    }

    [Fact]
    public void ATapOnAGeneratorDoesNothingAndLeavesTheMagnetNothingToPull()
    {
        var level = Level("..\n..", Capacity(ColorType.Red, 10));
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red, ColorType.Blue]);
        var fixture = new TapFixture(level, Setup);
        var generator = fixture.Grid[new Vector2Int(1, 0)]!.Bucket as Generator;
        Assert.NotNull(generator);
        // It could leave if it were a bucket a tap finds: the way past its spawned bucket is open.
        Assert.True(fixture.Grid.HasPath(new Vector2Int(1, 0)));
        fixture.Host.RunFrames(60);

        fixture.TapAt(generator.Transform.Position);
        // The red bucket at (0, 0) is in the exit row and so isn't blocked, which leaves the
        // generator as the only thing the magnet could wrongly offer.
        var magnet = new FakeMagnetButton();
        fixture.Grid.ActivateMagnetBooster(magnet);
        fixture.TapAt(generator.Transform.Position);

        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);
        Assert.Null(magnet.PulledTo);
        Assert.Equal(1, magnet.Cancels);
        Assert.Same(generator, fixture.Grid[new Vector2Int(1, 0)]!.Bucket);
        // A refused tap flashes the bucket's cell. No flash here means that the tap didn't find
        // the generator at all, not that it found and refused it.
        Assert.False(TapFixture.IsFlashing(generator.GridCell!));
        Assert.Equal([ColorType.Blue], generator.RemainingBucketColors);
    }

    [Fact]
    public void ABucketFromTheGeneratorIsTappedOnceItIsOutAndTheNextComesWhenItHasLeft()
    {
        var level = Level(".\n.", Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 10));
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red, ColorType.Blue]);
        var fixture = new TapFixture(level, Setup);
        var spawnCell = fixture.Grid[new Vector2Int(0, 0)]!;
        var generator = (Generator)fixture.Grid[new Vector2Int(1, 0)]!.Bucket!;
        var red = spawnCell.Bucket!;

        // Still sliding out: its model is on its way, and a tap on its cell is refused.
        fixture.TapAt(spawnCell.Transform.Position);
        Assert.True(TapFixture.IsFlashing(spawnCell));
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);

        fixture.Host.RunSeconds(BucketAnimation.GeneratorMoveOutDuration + 1f);
        fixture.Tap(red);
        Assert.True(fixture.Belt.RunUntil(() => red.ConveyorBeltSpot is not null, 3f));
        // The test calls no RefreshGrid here: the red bucket's departure brings on the update that
        // places the blue one.
        var blue = spawnCell.Bucket;
        Assert.Equal((ColorType.Blue, 10), (blue?.ColorType, blue?.TotalCapacity));
        Assert.Equal("", generator.GeneratorText.Text);

        fixture.Host.RunSeconds(BucketAnimation.GeneratorMoveOutDuration + 1f);
        fixture.Tap(blue!);
        Assert.True(fixture.Belt.RunUntil(() => blue!.ConveyorBeltSpot is not null, 3f));
        Assert.Equal(2, fixture.Belt.Belt.OccupiedSpots);
        Assert.False(spawnCell.IsOccupied);
        // The generator still stands in (1, 0), but with no colours left it doesn't keep the grid
        // from being empty.
        Assert.True(fixture.Grid.IsEmpty);
    }

    [Fact]
    public void TheSpeedButtonShowsTheBoardDoneOnlyOnceTheGeneratorsLastBucketHasLeft()
    {
        var level = Level(".\n#", Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 10));
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red, ColorType.Blue]);
        var fixture = new TapFixture(level, Setup);
        var button = fixture.Belt.Belt.ConveyorBeltSpeedButton;
        var spawnCell = fixture.Grid[new Vector2Int(0, 0)]!;

        // In the first pass red leaves and blue takes its place, so the board isn't empty and the
        // button stays up. In the second pass blue leaves, nothing follows, and the button goes
        // down.
        foreach (var lastOne in new[] { false, true })
        {
            fixture.Host.RunSeconds(BucketAnimation.GeneratorMoveOutDuration + 1f);
            var bucket = spawnCell.Bucket!;
            fixture.Tap(bucket);
            Assert.True(fixture.Belt.RunUntil(() => bucket.ConveyorBeltSpot is not null, 3f));
            // Gives the button time to reach its resting height, which is compared to three
            // decimals below.
            fixture.Host.RunSeconds(0.4f);

            Assert.Equal(lastOne, fixture.Grid.IsEmpty);
            Assert.Equal(lastOne ? ConveyorBeltSpeedButton.SPEED_BUTTON_DOWN_Y : ConveyorBeltSpeedButton.SPEED_BUTTON_UP_Y, button.ButtonTransform.LocalPosition.Y, 3);
        }
    }

    // Five buckets from the generator fill the belt and find no sand. A bucket still standing in front of the
    // generator is something the board holds, so the belt is stuck; a spent generator leaves the board empty.
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void ABeltFilledFromAGeneratorIsStuckOnlyWhileTheGeneratorStillHasABucketToGive(int colours, bool stuck)
    {
        var level = Level(".\n#", [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), colours)]);
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [.. Enumerable.Repeat(ColorType.Blue, colours)]);
        var fixture = new TapFixture(level, Setup);
        var spawnCell = fixture.Grid[new Vector2Int(0, 0)]!;
        // The fixture's last spot starts past the picture, out of sight.
        fixture.Belt.PlaceSpot(ConveyorBelt.INITIAL_SPOTS - 1, BeltFixture.PICTURE_WIDTH - 1f);

        // One bucket goes to each belt spot. With 6 colours the sixth bucket is left in the spawn
        // cell, and with 5 the cell ends up free.
        for (var i = 0; i < ConveyorBelt.INITIAL_SPOTS; i++)
        {
            fixture.Host.RunSeconds(BucketAnimation.GeneratorMoveOutDuration + 1f);
            var bucket = spawnCell.Bucket!;
            fixture.Tap(bucket);
            Assert.True(fixture.Belt.RunUntil(() => bucket.ConveyorBeltSpot is not null, 3f));
        }
        // Waits beyond the time-out in both cases, so the absence of a report for 5 colours means
        // something.
        fixture.Host.RunSeconds(fixture.Belt.Config.LevelFailTimeOut + 1f);

        Assert.Equal(stuck, spawnCell.IsOccupied);
        Assert.Equal(stuck ? 1 : 0, fixture.Belt.GameLoop.OutOfSlotsReports.Count);
        Assert.Equal(stuck, fixture.Belt.Belt.IsStopped);
    }

    [Fact]
    public void AGeneratorNeverTurnsOver()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ##
            .#
            """);
        // The walls at (0, 0) and (1, 1) shut the generator in, a state in which an ordinary
        // bucket would lie face down.
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Blue]);
        var grid = board.Build(level);
        var generator = board.At<Generator>(1, 0);
        var turn = generator.GeneratorTransform.Rotation;

        grid.UpdateBucketRotations(true);
        board.Run(1f);

        Assert.Equal(turn, generator.GeneratorTransform.Rotation);
        Assert.Equal(Vector3.One, generator.Transform.LocalScale);
    }

    // A tap's ray straight down onto the board, as the tap handling casts it, on the bucket layer.
    private static bool HitsABucket(World world, Vector3 at) =>
        world.Physics.Raycast(new Ray(at + new Vector3(0f, 10f, 0f), -Vector3.UnitY), out _, layer: BucketPrefab.BUCKET_LAYER);

    [Fact]
    public void AMysteryBucketStillRevealsWhenAGeneratorRefillsItsDepartedNeighboursCellInTheSameUpdate()
    {
        // The mystery bucket at (1, 1) has one neighbour, (1, 0), which the generator above it refills at once; the
        // generator comes first on the board, so it hears the update before the mystery bucket does.
        using var board = new ObstacleBoard();
        var level = Level("""
            .#
            BR
            .#
            """);
        // Index 3 is row 1, column 1 on a board two columns wide: (1 * 2) + 1. The flag turns the
        // drawn red bucket into a MysteryBucket and has to be set before Build.
        level.cellData[3].isLock = true;
        Place(level, 0, 0, ElementType.Stack, Direction.Down, colors: [ColorType.Red]);
        var grid = board.Build(level);
        var mystery = board.At<MysteryBucket>(1, 1);
        var first = board.Cell(1, 0).Bucket!;

        board.Vacate(1, 0);
        grid.RefreshGrid();

        // The neighbour's cell is occupied before and after the update, so an empty cell can't be
        // what reveals the mystery bucket.
        Assert.NotSame(first, board.Cell(1, 0).Bucket);
        Assert.NotNull(board.Cell(1, 0).Bucket);
        Assert.False(mystery.IsLocked);
    }

    [Fact]
    public void ABucketWhoseWayOpensWhileItSlidesOutTurnsUpWhenTheSlideEnds()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            B#
            .#
            .#
            """);
        Place(level, 2, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red]);
        var grid = board.Build(level);
        var bucket = board.Cell(1, 0).Bucket!;
        Assert.False(grid.HasPath(new Vector2Int(1, 0)));

        // Runs only a third of the slide, so the path opens while the model is still moving.
        board.Run(BucketAnimation.GeneratorMoveOutDuration / 3f);
        board.Vacate(0, 0);
        grid.RefreshGrid();
        board.Run(BucketAnimation.GeneratorMoveOutDuration + 1f);

        // The dot product of unit quaternions is the cosine of half the angle between them, so
        // above 0.9999 means within about 1.6 degrees of upright.
        Assert.True(Quaternion.Dot(Quaternion.Identity, bucket.BucketTransform.LocalRotation) > 0.9999f);
        Assert.True(bucket.OutlineObject.ActiveSelf);
        Assert.False(bucket.BlockedShadowObject.ActiveSelf);
    }
}

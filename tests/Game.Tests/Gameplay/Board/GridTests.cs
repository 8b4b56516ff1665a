/*
 * Checks the grid that is built from a level drawn as text: cell layout and scale, the frame of
 * background walls, wall shapes, bucket capacities and facing, and the spawning done for
 * generators and chests. Indices are row, then column, and row 0 is the exit row. Most tests build
 * through BoardFixture and read the grid straight away, since building completes without running
 * time. The private helpers at the end compare which way a bucket faces and which wall piece is
 * visible.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Board;

public sealed class GridTests
{
    /// <summary>
    /// Five rows by seven columns, with walls touching all four edges so that joins to the frame
    /// can be checked on each side.
    /// </summary>
    private const string EDGE_WALLS = """
        .######
        ..#....
        #.#...#
        ......#
        ..#...#
        """;

    private const string FIVE_BY_SIX = """
        ......
        ......
        ......
        ......
        ......
        """;

    [Fact]
    public void FiveBySixBoardNamesItsCellsAndFramesItWith124BackgroundWalls()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(FIVE_BY_SIX);

        var cells = grid.GameObject.GetComponentsInChildren<GridCell>();
        // The components come row by row, so the first is cell (0, 0) and the last is (4, 5).
        Assert.Equal(30, cells.Count);
        Assert.Equal("GridCell_0_0", cells[0].Name);
        Assert.Equal("GridCell_4_5", cells[^1].Name);
        Assert.Equal((5, 6), (grid.Width, grid.Height));
        // The frame adds six rows behind the last one and four columns on each side, but nothing
        // before the exit row: 11 rows by 14 columns is 154, less the 30 board cells leaves 124.
        Assert.Equal(124, grid.BackgroundWalls.Count);
        Assert.Equal(124, grid.BackgroundWalls.Select(wall => wall.Index).Distinct().Count());
        Assert.All(grid.BackgroundWalls, wall =>
        {
            Assert.False(grid.IsInBounds(wall.Index));
            Assert.InRange(wall.Index.X, 0, 10);
            Assert.InRange(wall.Index.Y, -4, 9);
        });
    }

    [Fact]
    public void CellsAreLaidOutCentredOnTheGridWithRowZeroNextToIt()
    {
        var fixture = new BoardFixture();
        // Without size entries the board is not scaled by its row count, so positions come out in
        // plain cell units.
        fixture.Grid.GridSizes = [];
        var grid = fixture.Build(FIVE_BY_SIX);

        // Six columns centred on X = 0 run from -2.5 to 2.5, and rows step away along negative Z,
        // from -0.5 for row 0 to -4.5 for row 4.
        Assert.Equal(new Vector3(-2.5f, 0f, -0.5f), grid.GetWorldPosition(new Vector2Int(0, 0)));
        Assert.Equal(new Vector3(2.5f, 0f, -4.5f), grid.GetWorldPosition(new Vector2Int(4, 5)));
        // An index outside the board yields the zero vector instead of an exception.
        Assert.Equal(Vector3.Zero, grid.GetCellPosition(new Vector2Int(-1, 0)));
        Assert.Equal(Vector3.Zero, grid.GetCellPosition(new Vector2Int(0, 6)));
    }

    [Fact]
    public void ScaledBoardStillReportsWhereItsCellsAre()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            ........
            """);

        var scale = grid.GridSizes.Single(size => size.Height == 8).Scale;
        Assert.Equal(new Vector3(scale), grid.Transform.LocalScale);
        var index = new Vector2Int(6, 1);
        // Compared with a tolerance because scaling introduces small float errors.
        Assert.True(Vector3.Distance(fixture.Cell(6, 1).Transform.Position, grid.GetWorldPosition(index)) < 1e-4f);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    [InlineData(20, 12)]
    public void BoardScaleFollowsRowsClampedToTheTable(int rows, int tableHeight)
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(string.Join('\n', Enumerable.Repeat("...", rows)));

        // Row counts outside the table use its nearest end: 3 rows take the entry for 4, and 20
        // rows the entry for 12. The boards are only three columns wide, so the width limit does
        // not interfere.
        var entry = grid.GridSizes.Single(size => size.Height == tableHeight);
        Assert.Equal(new Vector3(entry.Scale), grid.Transform.LocalScale);
        Assert.Equal(entry.ZPos, grid.Transform.LocalPosition.Z);
    }

    [Theory]
    [InlineData(".......", 7)]
    [InlineData("......", 6)]
    public void AWideBoardIsScaledDownToStayWithinTheWidestBoardTheScreenShows(string row, int columns)
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(string.Join('\n', Enumerable.Repeat(row, 4)));

        var tableScale = grid.GridSizes.Single(size => size.Height == 4).Scale;
        // Two limits apply and the smaller scale wins: the table's value for four rows, and the
        // scale at which all columns together just fill MaxBoardWidth.
        var expected = Math.Min(tableScale, grid.MaxBoardWidth / (columns * grid.CellSize));
        Assert.True(grid.MaxBoardWidth > 0f);
        Assert.Equal(new Vector3(expected), grid.Transform.LocalScale);
        Assert.True(grid.Transform.LocalScale.X * columns * grid.CellSize <= grid.MaxBoardWidth + 1e-4f);
    }

    /// <summary>
    /// WallMask.Up means the next higher row and Down the next lower one, the reverse of
    /// Direction.Up on a generator, which pushes towards row 0. So (4, 2) joins the frame upwards
    /// at row 5, while (0, 2) has nothing to join below the exit row.
    /// </summary>
    [Theory]
    [InlineData(0, 2, WallMask.Down, false)]
    [InlineData(0, 6, WallMask.Down, false)]
    [InlineData(4, 2, WallMask.Up, true)]
    [InlineData(4, 6, WallMask.Up, true)]
    [InlineData(2, 0, WallMask.Left, true)]
    [InlineData(2, 6, WallMask.Right, true)]
    [InlineData(3, 6, WallMask.Right, true)]
    public void WallMasksAtTheBoardsEdges(int x, int y, WallMask side, bool joins)
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(EDGE_WALLS);

        Assert.Equal(joins, grid.GetWallMask(new Vector2Int(x, y)).HasFlag(side));
    }

    [Fact]
    public void WallMaskCombinesTheFourNeighbours()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(EDGE_WALLS);

        // Row 0 has walls on both sides of column 2, and (1, 2) is a wall too, which gives Right,
        // Left and Up.
        Assert.Equal(WallMask.Up | WallMask.Right | WallMask.Left, grid.GetWallMask(new Vector2Int(0, 2)));
        Assert.Equal(WallMask.Left, grid.GetWallMask(new Vector2Int(2, 0)));
        // Up is masked out because that join is to the frame; no neighbour on the board itself may
        // contribute.
        Assert.Equal(WallMask.None, grid.GetWallMask(new Vector2Int(4, 2)) & ~WallMask.Up);
    }

    [Fact]
    public void ExitRowWallsNeverJoinDownwardsAndTheFrameJoinsTheBoard()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            #..#
            ....
            #..#
            """);

        foreach (var y in new[] { 0, 3 })
        {
            Assert.Equal(WallMask.None, grid.GetWallMask(new Vector2Int(0, y)) & WallMask.Down);
        }
        // Only Up and Left are compared: the frame supplies both, at row 3 and column -1.
        Assert.Equal(WallMask.Up | WallMask.Left, grid.GetWallMask(new Vector2Int(2, 0)) & (WallMask.Up | WallMask.Left));
        Assert.True(grid.IsWall(new Vector2Int(0, -1)));
        Assert.True(grid.IsWall(new Vector2Int(3, 1)));
        // The space in front of the exit row is not a wall although it is outside the board,
        // unlike the other sides.
        Assert.False(grid.IsWall(new Vector2Int(-1, 1)));
        Assert.False(grid.IsWall(new Vector2Int(1, 1)));
    }

    [Fact]
    public void EveryWallShowsThePieceItsRuleNames()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ....
            .#..
            .##.
            ....
            """);

        // The three walls form an L. Cell (1, 1) touches only (2, 1), on its Up side; (2, 1)
        // touches (2, 2) on its right and (1, 1) below; (2, 2) touches only its left neighbour.
        // This gives the three piece names checked below.
        foreach (var index in new[] { new Vector2Int(1, 1), new Vector2Int(2, 1), new Vector2Int(2, 2) })
        {
            var mask = grid.GetWallMask(index);
            AssertShowsOnly(fixture.Cell(index.X, index.Y).Wall!, WallRules.GetChildIndex(mask));
        }
        Assert.Equal("EndUp", ShownPiece(fixture.Cell(1, 1).Wall!));
        Assert.Equal("CornerRightDown", ShownPiece(fixture.Cell(2, 1).Wall!));
        Assert.Equal("EndLeft", ShownPiece(fixture.Cell(2, 2).Wall!));
        // Frame walls must follow the same rules as walls on the board.
        var corner = grid.BackgroundWalls.Single(wall => wall.Index == new Vector2Int(0, -1));
        AssertShowsOnly(corner, WallRules.GetChildIndex(grid.GetWallMask(corner.Index)));
    }

    [Fact]
    public void ALoneWallIsASquareBlockNotABucketShape()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            ...
            .#.
            ...
            """);
        var wall = fixture.Cell(1, 1).Wall!;

        Assert.Equal("Island", ShownPiece(wall));
        var island = wall.WallPieces.Single(piece => piece.ActiveSelf);
        Assert.All(island.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.Same(Mesh.Cube, renderer.Mesh));
    }

    [Fact]
    public void AMaskWithoutARuleShowsNoPiece()
    {
        var fixture = new BoardFixture();
        fixture.Build("#");
        var wall = fixture.Cell(0, 0).Wall!;
        // Two ways to have no piece: Up has a rule whose index 99 is past the last piece, and Left
        // has no rule, for which GetIndex returns -1. Both must hide everything without throwing.
        wall.WallRuleSet = new WallRuleSet { Rules = [new WallRule { Mask = WallMask.Up, ChildIndex = 99 }] };

        wall.ApplyMask(WallMask.Up);
        Assert.Null(ShownPiece(wall));
        wall.ApplyMask(WallMask.Left);
        Assert.Null(ShownPiece(wall));
        Assert.Equal(-1, wall.GetIndex(WallMask.Left));
    }

    [Fact]
    public void CapacitiesAreHandedOutInBoardOrderByColour()
    {
        var fixture = new BoardFixture();
        fixture.Build(
            """
            B.R
            R.G
            """,
            Capacity(ColorType.Red, 300),
            Capacity(ColorType.Blue, 50),
            Capacity(ColorType.Red, 200));

        // Each colour has its own queue, used row by row and left to right: the red at (0, 2)
        // comes first and gets 300, the red at (1, 0) gets 200. Green has no record and gets 0.
        Assert.Equal(300, fixture.BucketAt(0, 2).TotalCapacity);
        Assert.Equal(200, fixture.BucketAt(1, 0).TotalCapacity);
        Assert.Equal(50, fixture.BucketAt(0, 0).TotalCapacity);
        Assert.Equal(0, fixture.BucketAt(1, 2).TotalCapacity);
    }

    [Fact]
    public void BucketsAreNamedByTheirCellAndTakeTheCellsFirstColour()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            .R
            B#
            """);

        var red = fixture.BucketAt(0, 1);
        Assert.Equal("Bucket_(0, 1)", red.Name);
        Assert.Equal(ColorType.Red, red.ColorType);
        Assert.Same(fixture.Cell(0, 1), red.GridCell);
        Assert.Same(fixture.Cell(0, 1).Transform, red.Transform.Parent);
        Assert.Equal(ColorType.Blue, fixture.BucketAt(1, 0).ColorType);
        Assert.Equal("Wall", fixture.Cell(1, 1).Wall!.Name);
    }

    [Fact]
    public void BucketsFaceUpWithAWayOutAndDownWithout()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            R#.
            BG#
            """);

        // The red bucket is in the exit row. The blue one has only red and green beside it, and
        // the green one only walls and blue, so neither has a way out.
        AssertFacing(fixture.BucketAt(0, 0), up: true);
        AssertFacing(fixture.BucketAt(1, 0), up: false);
        AssertFacing(fixture.BucketAt(1, 1), up: false);
        Assert.Equal(
            [fixture.BucketAt(1, 0), fixture.BucketAt(1, 1)],
            fixture.Grid.BlockedBuckets);
    }

    [Fact]
    public void EmptinessAndBucketsLeftCountWhatIsNotAWall()
    {
        var fixture = new BoardFixture();
        var unbuilt = fixture.Grid;
        Assert.False(unbuilt.IsEmpty);
        Assert.Equal(0, unbuilt.AvailableBuckets);

        var walls = fixture.Build("""
            #.#
            .#.
            """);
        // Free cells and walls alone count as empty; before the build the same grid reported
        // false.
        Assert.True(walls.IsEmpty);
        Assert.Equal(0, walls.AvailableBuckets);

        var withBuckets = fixture.Build("""
            #R#
            B#.
            """);
        Assert.False(withBuckets.IsEmpty);
        Assert.Equal(2, withBuckets.AvailableBuckets);
    }

    [Fact]
    public void RebuildingReplacesTheOldBoardAtOnce()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            RRR
            RRR
            """);
        var oldBucket = fixture.BucketAt(0, 0);

        var grid = fixture.Build("B");

        // Checked without running any time, so the old objects must be destroyed during the build,
        // not at a later frame.
        Assert.True(oldBucket.GameObject.IsDestroyed);
        Assert.Single(grid.GameObject.GetComponentsInChildren<GridCell>());
        Assert.Single(grid.GameObject.GetComponentsInChildren<Bucket>());
        // One cell plus six rows behind and four columns on each side: 7 times 9, less the board
        // cell, is 62.
        Assert.Equal((1 + 6) * (1 + 8) - 1, grid.BackgroundWalls.Count);
    }

    [Fact]
    public void MissingOrStrayCellRecordsAreReportedAndTheBoardStaysWhole()
    {
        var fixture = new BoardFixture();
        var level = Level("""
            RB
            ..
            """);
        // Keeps the records for (0, 0) and (0, 1), drops those for the second row and adds one
        // outside the board.
        level.cellData = [level.cellData[0], level.cellData[1], new() { Index = new Vector2Int(7, 7) }];
        using var log = Log.Capture();

        fixture.Grid.Init(level);

        Assert.Contains(log.Lines, line => line.Contains("(7, 7)", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("no record for cell (1, 0)", StringComparison.Ordinal));
        // The stray record creates no cell, while the two missing ones still become free cells, so
        // the board has its full four.
        Assert.Equal(4, fixture.Grid.GameObject.GetComponentsInChildren<GridCell>().Count);
        Assert.True(fixture.Grid.IsCellFree(new Vector2Int(1, 1)));
        Assert.True(fixture.Grid.HasPath(new Vector2Int(0, 0)));
    }

    [Fact]
    public void NeighbourBucketsComeRightLeftTowardsAndAwayFromTheExit()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            .G.
            RYB
            #R.
            """);

        // Callers get a fixed order, not board order: column + 1, column - 1, row - 1, row + 1.
        Assert.Equal(
            [fixture.BucketAt(1, 2), fixture.BucketAt(1, 0), fixture.BucketAt(0, 1), fixture.BucketAt(2, 1)],
            grid.GetNeighborBuckets(new Vector2Int(1, 1)));
        // The index may be a wall, and sides without a bucket are skipped; only an index off the
        // board gives null.
        Assert.Equal([fixture.BucketAt(2, 1), fixture.BucketAt(1, 0)], grid.GetNeighborBuckets(new Vector2Int(2, 0)));
        Assert.Null(grid.GetNeighborBuckets(new Vector2Int(3, 0)));
    }

    [Fact]
    public void GeneratorBucketTakesAFreeCellAndTheNextCapacityOfItsColour()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(
            """
            ..
            R.
            """,
            Capacity(ColorType.Red, 120),
            Capacity(ColorType.Red, 80));

        // The bucket in the level already took the first red record of 120, so the spawned one
        // gets 80, and the next finds none left and gets 0.
        var spawned = grid.SpawnBucketFromGenerator(new Vector2Int(0, 1), ColorType.Red);

        Assert.NotNull(spawned);
        // Spawned buckets put the column first in their name, whereas those made by the build use
        // row, then column.
        Assert.Equal("Bucket_1_0", spawned.Name);
        Assert.Same(spawned, fixture.Cell(0, 1).Bucket);
        Assert.Equal(80, spawned.TotalCapacity);
        Assert.Equal(0, grid.SpawnBucketFromGenerator(new Vector2Int(0, 0), ColorType.Red)!.TotalCapacity);
        // Null is returned both for an occupied cell and for an index off the board.
        Assert.Null(grid.SpawnBucketFromGenerator(new Vector2Int(1, 0), ColorType.Red));
        Assert.Null(grid.SpawnBucketFromGenerator(new Vector2Int(2, 0), ColorType.Red));
    }

    [Fact]
    public void ChestBucketsFillTheFreeCellsRingByRingInBoardOrder()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            .....
            .#R#.
            ..#..
            .....
            """);
        ColorType[] colours = [ColorType.Red, ColorType.Blue, ColorType.Green, ColorType.Yellow, ColorType.Red];

        var placed = grid.SpawnBucketsFromChest(new Vector2Int(2, 2), colours)!;

        // The chest's first ring has five free cells, since (1, 1) and (1, 3) are walls and (1, 2)
        // holds a bucket. They are filled by row, then column, and the colours keep their given
        // order.
        Assert.Equal(
            [new Vector2Int(2, 1), new Vector2Int(2, 3), new Vector2Int(3, 1), new Vector2Int(3, 2), new Vector2Int(3, 3)],
            placed.Select(bucket => bucket.GridCell!.Index));
        Assert.Equal(colours, placed.Select(bucket => bucket.ColorType));
        // The buckets hold their cells already but stay inactive after this call.
        Assert.All(placed, bucket => Assert.False(bucket.GameObject.ActiveSelf));
        Assert.Equal("Bucket_1_2", placed[0].Name);
        // No colours gives an empty list, while a chest position off the board gives null.
        Assert.Empty(grid.SpawnBucketsFromChest(new Vector2Int(0, 0), [])!);
        Assert.Null(grid.SpawnBucketsFromChest(new Vector2Int(0, 5), colours));
    }

    [Fact]
    public void ChestPlacesWhatFitsWithinFiveRings()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            #.#
            ###
            """);

        var placed = grid.SpawnBucketsFromChest(new Vector2Int(1, 1), [ColorType.Red, ColorType.Blue]);

        // Only (0, 1) is free, so red is placed and blue is left out without an error; the list
        // can be shorter than the colours asked for.
        Assert.Equal([new Vector2Int(0, 1)], placed!.Select(bucket => bucket.GridCell!.Index));
    }

    private static void AssertFacing(Bucket bucket, bool up)
    {
        // The dot product nears 1 when the rotation matches the upright one, so 0.999 allows for
        // float error but not for a turned bucket.
        var facingUp = Quaternion.Dot(bucket.BucketTransform.LocalRotation, Quaternion.Identity) > 0.999f;
        Assert.Equal(up, facingUp);
        Assert.Equal(up, bucket.OutlineObject.ActiveSelf);
        Assert.Equal(up, bucket.ShadowObject.ActiveSelf);
        Assert.Equal(!up, bucket.BlockedShadowObject.ActiveSelf);
        Assert.Equal(new Vector3(up ? Animation.GridScale : Animation.BlockedScale), bucket.Transform.LocalScale);
    }

    private static void AssertShowsOnly(Wall wall, int pieceIndex)
    {
        // Every piece is checked, so a second visible piece fails too; an index that matches no
        // piece requires all of them to be hidden.
        for (var i = 0; i < wall.WallPieces.Count; i++)
        {
            Assert.Equal(i == pieceIndex, wall.WallPieces[i].ActiveSelf);
        }
    }

    /// <summary>
    /// Gives null when no piece is visible and throws when more than one is, so each use also
    /// checks that pieces do not overlap.
    /// </summary>
    private static string? ShownPiece(Wall wall) => wall.WallPieces.SingleOrDefault(piece => piece.ActiveSelf)?.Name;
}

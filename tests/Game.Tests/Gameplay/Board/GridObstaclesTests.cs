/*
 * Covers how the grid treats obstacles: what counts as an available bucket, when a board is empty,
 * how elements are named and placed, and which pins an unlock reaches. Each test draws a level as
 * text, overwrites single cells with Place, and only then builds it through ObstacleBoard. The
 * build ends with an update that can already open chests, locks and generators, so the layouts are
 * chosen to allow or prevent that. Positions are given as row, then column.
 */
using Catalog;
using Game.Tests.Gameplay.Obstacles;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Board;

public sealed class GridObstaclesTests
{
    // Nothing here can move or open at the first update: the chest at (2, 0) is shut in, the generator at (2, 2)
    // points at a wall, the pin at (0, 3) watches a wall and the key at (0, 4) has no lock of its colour.
    private const string SHUT = """
        RB#..
        #####
        .#..#
        """;

    [Fact]
    public void AvailableBucketsCountsBucketsAndTheColoursLeftInChestsAndGeneratorsButNotObstacles()
    {
        using var board = new ObstacleBoard();
        var level = Level(SHUT);
        Place(level, 0, 3, ElementType.PinControl, Direction.Up);
        Place(level, 0, 4, ElementType.Key, note: "0");
        Place(level, 2, 0, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Green, ColorType.Blue]);
        Place(level, 2, 2, ElementType.Stack, Direction.Up, colors: [ColorType.Yellow, ColorType.Red]);
        Place(level, 2, 3, ElementType.Lock, note: "1");
        var grid = board.Build(level);

        // Two standing buckets, three chest colours and two generator colours make seven; the pin,
        // key, lock and walls add nothing.
        Assert.Equal(7, grid.AvailableBuckets);
        Assert.False(grid.IsEmpty);
    }

    [Fact]
    public void AChestsBucketsCountOnceWhileTheyStandInTheirCellsWaitingToComeOut()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            .#.
            """);
        // Free cells surround this chest, so the update that ends the build already opens it.
        Place(level, 1, 1, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Green, ColorType.Blue]);
        var grid = board.Build(level);
        var chest = board.At<Chest>(1, 1);
        Assert.True(chest.IsSpawning);

        // The set keeps distinct values, so a lone 3 at the end means no sample counted a bucket
        // twice, in chest and cell, or missed one.
        var counts = new HashSet<int>();
        // Samples every 0.05 s across the opening, four spawn intervals for three buckets, and the
        // closing scale, so the chest has left its cell when the loop ends.
        for (var elapsed = 0f; elapsed < Animation.ChestOpenDuration + (4 * Chest.BUCKET_INTERVAL) + Animation.ChestScaleDuration; elapsed += 0.05f)
        {
            counts.Add(grid.AvailableBuckets);
            board.Run(0.05f);
        }

        Assert.Equal([3], counts);
        Assert.False(board.Cell(1, 1).IsOccupied);
    }

    // The game loop hides the board until its level is built; elements made under a hidden board start listening
    // only when it is shown, and must still hear the update that ends the build.
    [Fact]
    public void ElementsOfABoardBuiltWhileHiddenActOnItsFirstUpdate()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ..#
            .##
            """, Capacity(ColorType.Red, 10));
        Place(level, 0, 1, ElementType.Key, note: "0");
        Place(level, 1, 1, ElementType.Lock, note: "0");
        Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red]);
        board.Grid.GameObject.SetActive(false);

        var grid = board.Build(level);

        // Building shows the board again. The generator at (1, 0) then pushes its red bucket up
        // into (0, 0), and the key at (0, 1) meets the lock with the same note and leaves its
        // cell.
        Assert.True(grid.GameObject.ActiveSelf);
        Assert.Equal(ColorType.Red, board.Cell(0, 0).Bucket?.ColorType);
        Assert.False(board.Cell(0, 1).IsOccupied);
    }

    [Fact]
    public void ABoardNotYetBuiltHasNoBucketsAndIsNotEmpty()
    {
        using var board = new ObstacleBoard();

        // Zero buckets does not imply an empty board: before a build the count is 0 while IsEmpty
        // stays false.
        Assert.Equal(0, board.Grid.AvailableBuckets);
        Assert.False(board.Grid.IsEmpty);
    }

    [Fact]
    public void OnlyWallsAndAGeneratorWithColoursLeftMakeAnEmptyBoard()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            #.
            #.
            """);
        // The generator faces the wall at (1, 0) and cannot release anything. IsEmpty disregards
        // it, yet AvailableBuckets still counts its two colours.
        Place(level, 1, 1, ElementType.Stack, Direction.Left, colors: [ColorType.Red, ColorType.Blue]);
        var grid = board.Build(level);

        Assert.False(board.Cell(0, 1).IsOccupied);
        Assert.True(grid.IsEmpty);
        Assert.Equal(2, grid.AvailableBuckets);
    }

    [Theory]
    [InlineData(ElementType.PinControl)]
    [InlineData(ElementType.PinWall)]
    [InlineData(ElementType.Key)]
    [InlineData(ElementType.Lock)]
    [InlineData(ElementType.BigBasket)]
    [InlineData(ElementType.Basket)]
    public void AnyOtherElementLeftMakesTheBoardNotEmpty(ElementType type)
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            #.
            ##
            """);
        Place(level, 1, 1, ElementType.Stack, Direction.Left, colors: [ColorType.Red]);
        // The tested element stands where the generator points, which keeps the generator shut.
        // Walls and the generator alone would count as empty, so this element must be what makes
        // the result false.
        Place(level, 1, 0, type, Direction.Up, note: "0", colors: [ColorType.Blue]);
        var grid = board.Build(level);

        Assert.NotNull(board.Cell(1, 0).Element);
        // A free (0, 1) shows that nothing was released into the board, which would also have made
        // it not empty.
        Assert.False(board.Cell(0, 1).IsOccupied);
        Assert.False(grid.IsEmpty);
    }

    [Fact]
    public void ElementsAreNamedByTheirCellAndStandInIt()
    {
        using var board = new ObstacleBoard();
        var level = Level(SHUT);
        Place(level, 0, 3, ElementType.PinWall, Direction.Up);
        Place(level, 0, 4, ElementType.Key, note: "0");
        Place(level, 2, 0, ElementType.BigBasket, colors: [ColorType.Red]);
        Place(level, 2, 2, ElementType.Stack, Direction.Up, colors: [ColorType.Red]);
        Place(level, 2, 3, ElementType.Lock, note: "1");
        board.Build(level);

        Assert.Equal("Pin_(0, 3)", board.Cell(0, 3).Pin!.Name);
        Assert.Equal("Key_(0, 4)", board.Cell(0, 4).Key!.Name);
        Assert.Equal("Chest_(2, 0)", board.Cell(2, 0).Chest!.Name);
        // A generator is reached through the cell's Bucket property, unlike the other obstacles
        // here, which have properties of their own.
        Assert.Equal("Generator_(2, 2)", board.Cell(2, 2).Bucket!.Name);
        Assert.Equal("Lock_(2, 3)", board.Cell(2, 3).Lock!.Name);
        Assert.All([board.Cell(0, 3).Pin!, board.Cell(2, 3).Lock!, (GridElement)board.Cell(2, 0).Chest!], element =>
            Assert.Equal(element.Transform.Parent!.Position, element.Transform.Position));
    }

    [Fact]
    public void UnlockPinsStopsAtTheBoardsEdgeAndRaisesNoUpdate()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            """);
        Place(level, 1, 0, ElementType.PinWall, Direction.Right);
        Place(level, 1, 2, ElementType.PinWall, Direction.Right);
        Place(level, 0, 2, ElementType.PinWall, Direction.Right);
        var grid = board.Build(level);
        // Counting begins after the build, so the update raised by the build itself is not
        // included.
        var updates = 0;
        void Count() => updates++;
        Grid.OnGridUpdated += Count;
        try
        {
            // The walk starts at (1, 1) and goes right: it takes the pin at (1, 2) and ends where
            // column 3 would leave the board. The pin at (1, 0) lies behind the start and the one
            // at (0, 2) in another row, so both stay.
            var pins = grid.UnlockPins(new Engine.Core.Vector2Int(1, 1), Direction.Right);

            Assert.Equal([board.At<Pin>(1, 2)], pins);
            Assert.NotNull(board.Cell(1, 0).Pin);
            Assert.NotNull(board.Cell(0, 2).Pin);
            // A start outside the board gives an empty list, not null or an exception.
            Assert.Empty(grid.UnlockPins(new Engine.Core.Vector2Int(5, 5), Direction.Up));
            Assert.Equal(0, updates);
        }
        finally
        {
            Grid.OnGridUpdated -= Count;
        }
    }
}

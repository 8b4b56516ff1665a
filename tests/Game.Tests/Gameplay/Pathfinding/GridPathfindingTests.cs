/*
 * Checks the search that leads a bucket from its cell to the exit row, X = 0, which is the first
 * line of a drawn board. Each test builds a board from text, where X is the line and Y the column,
 * then asks the grid for a path or runs GridPathfinding directly to watch the search. A path
 * starts with the bucket's own cell and ends in the exit row; null means there is no way out.
 */
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Gameplay.Pathfinding;

public sealed class GridPathfindingTests
{
    [Fact]
    public void ABucketInTheExitRowIsItsOwnPathEvenWhenEverythingElseIsTaken()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            RBR
            ###
            """);

        // Already at X = 0, the bucket needs no free neighbour, so the path is that one cell.
        Assert.Equal([fixture.Cell(0, 1)], grid.GetPath(new Vector2Int(0, 1)));
    }

    [Fact]
    public void TheLeftDetourWinsOverEquallyShortWays()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ...#.
            .....
            ...R.
            """);

        // The cell at (0, 3) is blocked, so a detour is needed. Going left first or right first,
        // or up and then sideways, takes four cells either way, so the expected path pins the
        // tie-break and not just the length.
        var path = grid.GetPath(new Vector2Int(2, 3));

        Assert.Equal(
            [new Vector2Int(2, 3), new Vector2Int(2, 2), new Vector2Int(1, 2), new Vector2Int(0, 2)],
            path!.Select(cell => cell.Index));
    }

    [Theory]
    [InlineData("""
        ...
        .R.
        """, 1, 1, 2)]
    [InlineData("""
        #.#
        #.#
        #R#
        """, 2, 1, 3)]
    [InlineData("""
        ....#
        ###.#
        R.#.#
        .....
        """, 2, 0, 8)]
    public void PathsAreShortestAndRunThroughFreeNeighbours(string board, int x, int y, int length)
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build(board);

        var path = grid.GetPath(new Vector2Int(x, y))!;

        Assert.Equal(length, path.Count);
        Assert.Equal(new Vector2Int(x, y), path[0].Index);
        Assert.Equal(0, path[^1].Index.X);
        // Starts at 1 because the first cell holds the bucket itself and is occupied.
        for (var i = 1; i < path.Count; i++)
        {
            var step = path[i].Index - path[i - 1].Index;
            Assert.Equal(1, Math.Abs(step.X) + Math.Abs(step.Y));
            Assert.False(path[i].IsOccupied);
        }
    }

    [Fact]
    public void AnEnclosedBucketHasNoPath()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ....
            .##.
            #R.#
            .##.
            """);

        // The bucket does have a free neighbour at (2, 2), but that pocket is closed, so the
        // search has to run dry.
        Assert.Null(grid.GetPath(new Vector2Int(2, 1)));
        Assert.False(grid.HasPath(new Vector2Int(2, 1)));
        Assert.False(fixture.Cell(2, 1).HasPath());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    [InlineData(0, 3)]
    public void StartsOutsideTheBoardHaveNoPath(int x, int y)
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ...
            ...
            """);

        // The board has 2 lines and 3 columns, so (2, 0) and (0, 3) lie just past its ends.
        Assert.Null(grid.GetPath(new Vector2Int(x, y)));
        Assert.False(grid.HasPath(new Vector2Int(x, y)));
    }

    [Fact]
    public void ASearchExpandsEachFreeCellAtMostOnce()
    {
        var fixture = new BoardFixture();
        // Open cells reached along many equally short ways, and no way out: the search covers everything.
        var grid = fixture.Build("""
            ##########
            ..........
            ..........
            ..........
            .....R....
            ..........
            ..........
            """);
        var expanded = new List<GridCell>();

        var path = grid.GridPathfinding.FindPathToTop(AllCells(fixture, grid), new Vector2Int(4, 5), expanded.Add);

        Assert.Null(path);
        Assert.Equal(expanded.Count, expanded.Distinct().Count());
        // Six open lines of ten cells; the bucket's own cell is among the 60.
        Assert.Equal(6 * 10, expanded.Count);
    }

    private static GridCell[,] AllCells(BoardFixture fixture, Grid grid)
    {
        var cells = new GridCell[grid.Width, grid.Height];
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                cells[x, y] = fixture.Cell(x, y);
            }
        }
        return cells;
    }
}

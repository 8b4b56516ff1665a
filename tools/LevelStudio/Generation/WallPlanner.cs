using Corvane.CustomExtensions;
using Engine.Core;
using Engine.Services;

namespace LevelStudio.Generation;

/// <summary>
/// Places wall pieces in mirrored pairs, never in the exit row and never cutting a cell off from it, so every bucket
/// can leave once the buckets in its way have.
/// </summary>
internal static class WallPlanner
{
    private const int TRIES_PER_SHAPE = 40;

    /// <summary>Places up to <paramref name="shapes"/> pieces, keeping at least <paramref name="openCells"/> cells open.</summary>
    public static void Place(BoardPlan board, int shapes, int openCells, RandomSource random)
    {
        for (var placed = 0; placed < shapes; placed++)
        {
            for (var attempt = 0; attempt < TRIES_PER_SHAPE; attempt++)
            {
                var shape = WallShape.All.Random(random);
                var anchor = new Vector2Int(random.Range(1, board.Rows), random.Range(0, board.Columns));
                if (TryPlace(board, shape, anchor, openCells))
                {
                    break;
                }
            }
        }
    }

    private static bool TouchesWall(BoardPlan board, Vector2Int cell) =>
        BoardPlan.Steps.Select(step => new Vector2Int(cell.X + step.X, cell.Y + step.Y))
            .Any(next => board.IsInside(next) && board.IsWall(next));

    private static bool TryPlace(BoardPlan board, WallShape shape, Vector2Int anchor, int openCells)
    {
        var cells = shape.Cells
            .Select(offset => new Vector2Int(anchor.X + offset.X, anchor.Y + offset.Y))
            .SelectMany(cell => new[] { cell, board.Mirror(cell) })
            .Distinct()
            .ToList();
        // Pieces never touch, so each reads as its own shape instead of growing into one blob.
        if (cells.Any(cell => !board.IsInside(cell) || board.IsWall(cell) || TouchesWall(board, cell)))
        {
            return false;
        }
        foreach (var cell in cells)
        {
            board.SetWall(cell, true);
        }
        var open = (board.Rows * board.Columns) - board.WallCount;
        var distances = board.ExitDistances();
        var reachable = board.Cells().Count(cell => !board.IsWall(cell) && distances[board.Index(cell)] >= 0);
        if (open >= openCells && reachable == open)
        {
            return true;
        }
        foreach (var cell in cells)
        {
            board.SetWall(cell, false);
        }
        return false;
    }
}

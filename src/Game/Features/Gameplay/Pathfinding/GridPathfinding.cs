using Engine.Core;

namespace Gameplay;

/// <summary>
/// Finds a bucket's way out: a shortest run of free side-by-side cells from its cell to the exit row (row 0).
/// Every element blocks; the start cell itself is never tested. Nothing is kept between searches.
/// </summary>
public sealed class GridPathfinding
{
    // Left, right, towards the exit row, away from it: on equal lengths this order picks the path.
    private static readonly Vector2Int[] _neighborSteps = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    /// <summary>
    /// The path from <paramref name="start"/> to the exit row, start first, or null when there is none or the start
    /// lies outside the board. <paramref name="onExpand"/> hears each cell whose neighbours the search looks at.
    /// </summary>
    public List<GridCell>? FindPathToTop(GridCell[,] grid, Vector2Int start, Action<GridCell>? onExpand = null)
    {
        if (!IsInside(grid, start))
        {
            return null;
        }
        if (start.X == 0)
        {
            return [grid[start.X, start.Y]];
        }
        var queue = new Queue<Vector2Int>();
        var visited = new HashSet<Vector2Int> { start };
        var cameFrom = new Dictionary<Vector2Int, Vector2Int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            onExpand?.Invoke(grid[current.X, current.Y]);
            foreach (var step in _neighborSteps)
            {
                var next = current + step;
                if (!IsInside(grid, next) || visited.Contains(next) || grid[next.X, next.Y].IsOccupied)
                {
                    continue;
                }
                visited.Add(next);
                cameFrom[next] = current;
                // Stopping at the first exit-row cell discovered, not the first taken out of the queue, decides
                // between equally short paths.
                if (next.X == 0)
                {
                    return ReconstructPath(grid, cameFrom, start, next);
                }
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Follows the came-from links back from <paramref name="end"/>; the result runs from start to end.</summary>
    private List<GridCell> ReconstructPath(
        GridCell[,] grid,
        Dictionary<Vector2Int, Vector2Int> cameFrom,
        Vector2Int start,
        Vector2Int end)
    {
        var path = new List<GridCell>();
        var current = end;
        while (current != start)
        {
            path.Add(grid[current.X, current.Y]);
            current = cameFrom[current];
        }
        path.Add(grid[start.X, start.Y]);
        path.Reverse();
        return path;
    }

    private static bool IsInside(GridCell[,] grid, Vector2Int index) =>
        index.X >= 0 && index.Y >= 0 && index.X < grid.GetLength(0) && index.Y < grid.GetLength(1);
}

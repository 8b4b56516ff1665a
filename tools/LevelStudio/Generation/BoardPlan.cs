using Engine.Core;
using Gameplay;

namespace LevelStudio.Generation;

/// <summary>A board being laid out: walls, and a bucket colour per cell (None for an empty cell).</summary>
internal sealed class BoardPlan(int rows, int columns)
{
    private readonly bool[] _walls = new bool[rows * columns];
    private readonly ColorType[] _buckets = new ColorType[rows * columns];

    public int Rows => rows;

    public int Columns => columns;

    public int WallCount => _walls.Count(wall => wall);

    public bool IsInside(Vector2Int cell) => (uint)cell.X < (uint)rows && (uint)cell.Y < (uint)columns;

    public bool IsWall(Vector2Int cell) => _walls[Index(cell)];

    public void SetWall(Vector2Int cell, bool wall) => _walls[Index(cell)] = wall;

    public ColorType BucketAt(Vector2Int cell) => _buckets[Index(cell)];

    public void SetBucket(Vector2Int cell, ColorType color) => _buckets[Index(cell)] = color;

    /// <summary>Every cell in board order: rows from the exit row, then columns.</summary>
    public IEnumerable<Vector2Int> Cells()
    {
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                yield return new Vector2Int(x, y);
            }
        }
    }

    /// <summary>The cell in the same row on the other side of the centre column.</summary>
    public Vector2Int Mirror(Vector2Int cell) => new(cell.X, columns - 1 - cell.Y);

    /// <summary>
    /// Steps from each cell to the exit row through cells that are not walls (buckets do not count, they leave);
    /// -1 for walls and for cells that walls cut off.
    /// </summary>
    public int[] ExitDistances()
    {
        var distances = new int[rows * columns];
        Array.Fill(distances, -1);
        var queue = new Queue<Vector2Int>();
        for (var y = 0; y < columns; y++)
        {
            var cell = new Vector2Int(0, y);
            if (!IsWall(cell))
            {
                distances[Index(cell)] = 0;
                queue.Enqueue(cell);
            }
        }
        while (queue.TryDequeue(out var cell))
        {
            foreach (var step in Steps)
            {
                var next = new Vector2Int(cell.X + step.X, cell.Y + step.Y);
                if (IsInside(next) && !IsWall(next) && distances[Index(next)] < 0)
                {
                    distances[Index(next)] = distances[Index(cell)] + 1;
                    queue.Enqueue(next);
                }
            }
        }
        return distances;
    }

    public int Index(Vector2Int cell) => (cell.X * columns) + cell.Y;

    /// <summary>The four side steps between cells.</summary>
    public static readonly IReadOnlyList<Vector2Int> Steps = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
}

using Engine.Core;

namespace Catalog;

public static class DirectionExtensions
{
    /// <summary>The index step (row, column) of a direction: rows count away from the exit row.</summary>
    public static Vector2Int ToIndexStep(this Direction direction) => direction switch
    {
        Direction.Up => new Vector2Int(-1, 0),
        Direction.Down => new Vector2Int(1, 0),
        Direction.Left => new Vector2Int(0, -1),
        Direction.Right => new Vector2Int(0, 1),
        _ => Vector2Int.Zero,
    };
}

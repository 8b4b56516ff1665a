using Engine.Core;

namespace LevelStudio.Generation;

/// <summary>A wall piece as cell offsets (rows away from the exit, columns to the right) from its anchor.</summary>
internal sealed record WallShape(string Name, IReadOnlyList<Vector2Int> Cells)
{
    public static readonly IReadOnlyList<WallShape> All =
    [
        new("block", [new(0, 0)]),
        new("bar", [new(0, 0), new(0, 1)]),
        new("post", [new(0, 0), new(1, 0)]),
        new("pillar", [new(0, 0), new(1, 0), new(2, 0)]),
        new("corner", [new(0, 0), new(1, 0), new(1, 1)]),
        new("tee", [new(0, 0), new(0, 1), new(0, 2), new(1, 1)]),
    ];
}

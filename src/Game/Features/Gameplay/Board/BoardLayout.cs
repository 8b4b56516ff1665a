using System.ComponentModel.DataAnnotations;

namespace Gameplay;

/// <summary>The grid's authored measures (content/config/BoardLayout.json): cell size and the scale table.</summary>
public sealed class BoardLayout
{
    public const string CONTENT_NAME = "config/BoardLayout";

    /// <summary>Edge length of a cell in world units.</summary>
    [Range(0.05, 10.0)]
    public required float CellSize { get; init; }

    /// <summary>Widest the scaled board may be in world units (0: no limit); wider boards are scaled down to it.</summary>
    [Range(0.0, 100.0)]
    public float MaxBoardWidth { get; init; }

    /// <summary>Scale and depth of the board by number of rows, one entry per height that levels use.</summary>
    public required List<GridSize> GridSizes { get; init; }
}

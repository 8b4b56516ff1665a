using System.ComponentModel.DataAnnotations;

namespace Gameplay;

/// <summary>One row of the board scale table: boards of <see cref="Height"/> rows get this scale and depth.</summary>
public sealed class GridSize
{
    [Range(1, 64)]
    public int Height { get; set; }

    [Range(0.05, 10.0)]
    public float Scale { get; set; } = 1f;

    [Range(-100.0, 100.0)]
    public float ZPos { get; set; }
}

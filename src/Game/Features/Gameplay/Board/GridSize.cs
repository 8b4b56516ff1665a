namespace Gameplay;

/// <summary>One row of the board scale table: boards of <see cref="Height"/> rows get this scale and depth.</summary>
public sealed class GridSize
{
    public int Height { get; set; }

    public float Scale { get; set; } = 1f;

    public float ZPos { get; set; }
}

namespace Gameplay;

/// <summary>The symbol drawn on things of one colour while the colour-blind switch is on.</summary>
public sealed class ColorSymbolEntry
{
    public required ColorType ColorType { get; init; }

    /// <summary>One glyph the game's font draws.</summary>
    public required string Symbol { get; init; }
}

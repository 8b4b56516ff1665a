using Engine.Rendering;

namespace Gameplay;

/// <summary>The authored colours of the board's tiles, walls and bucket marks (content/config/BoardTheme.json).</summary>
public sealed class BoardTheme
{
    public const string CONTENT_NAME = "config/BoardTheme";

    /// <summary>Tile colour of cells whose row and column add up to an even number.</summary>
    public required Color TileColor { get; init; }

    /// <summary>Tile colour of the other cells, so the board reads as a checker.</summary>
    public required Color TileAltColor { get; init; }

    /// <summary>The tile colours while high contrast is on: a mid slate, so white and black buckets both stand out.</summary>
    public required Color HighContrastTileColor { get; init; }

    public required Color HighContrastTileAltColor { get; init; }

    public required Color WallColor { get; init; }

    /// <summary>The lighter top of a wall block.</summary>
    public required Color WallTopColor { get; init; }

    public required Color BackgroundWallColor { get; init; }

    public required Color BackgroundWallTopColor { get; init; }

    /// <summary>The ring around a bucket that can leave.</summary>
    public required Color OutlineColor { get; init; }

    public required Color ShadowColor { get; init; }

    /// <summary>The fill label on the belt.</summary>
    public required Color LabelColor { get; init; }

    /// <summary>The plate behind the fill label, so it reads on buckets of any colour.</summary>
    public required Color LabelPlateColor { get; init; }

    /// <summary>Colours the confetti of a full bucket picks from.</summary>
    public required Color[] ConfettiColors { get; init; }
}

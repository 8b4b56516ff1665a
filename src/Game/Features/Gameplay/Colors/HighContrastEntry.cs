using Engine.Rendering;

namespace Gameplay;

/// <summary>The colour things of one colour type take while the high-contrast switch is on.</summary>
public sealed class HighContrastEntry
{
    public required ColorType ColorType { get; init; }

    public required Color32 Color { get; init; }
}

using Engine.Rendering;

namespace Gameplay;

/// <summary>One stop of a <see cref="ColorGradient"/>: a colour at a position in [0, 1].</summary>
public readonly record struct GradientColorKey(float Time, Color32 Color);

using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>
/// What colour a shape gives a point it covers: only palette colours, so a picture never needs snapping, or null for a
/// gap in a pattern.
/// </summary>
internal interface IPicturePaint
{
    /// <summary>Every colour the paint can give.</summary>
    IReadOnlyList<ColorType> Colors { get; }

    ColorType? ColorAt(Vector2 point, PictureBounds bounds);
}

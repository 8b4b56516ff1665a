using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>
/// Equal bands of the colours in order across the shape's box, along the angle (degrees from +x, turning down; 90
/// runs top to bottom). A gradient in sand is a run of palette colours, never blended ones.
/// </summary>
internal sealed class GradientPaint(IReadOnlyList<ColorType?> colors, float angleDegrees) : IPicturePaint
{
    private readonly Vector2 _direction = PaintDirection.FromDegrees(angleDegrees);

    public IReadOnlyList<ColorType> Colors { get; } = BandedPaint.ColorsOf(colors);

    public ColorType? ColorAt(Vector2 point, PictureBounds bounds)
    {
        var corners = new[] { bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y) };
        var from = corners.Min(corner => Vector2.Dot(corner, _direction));
        var to = corners.Max(corner => Vector2.Dot(corner, _direction));
        var t = to > from ? (Vector2.Dot(point, _direction) - from) / (to - from) : 0f;
        return BandedPaint.Across(colors, t);
    }
}

using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>Rings of the colours in order from the centre of the shape's box out to half its longer side.</summary>
internal sealed class RadialPaint(IReadOnlyList<ColorType?> colors) : IPicturePaint
{
    public IReadOnlyList<ColorType> Colors { get; } = BandedPaint.ColorsOf(colors);

    public ColorType? ColorAt(Vector2 point, PictureBounds bounds)
    {
        var radius = MathF.Max(bounds.Size.X, bounds.Size.Y) * 0.5f;
        return BandedPaint.Across(colors, radius > 0f ? Vector2.Distance(point, bounds.Center) / radius : 0f);
    }
}

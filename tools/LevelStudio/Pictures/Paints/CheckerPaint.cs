using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>Squares of <paramref name="band"/> pixels taking the colours in turn.</summary>
internal sealed class CheckerPaint(IReadOnlyList<ColorType?> colors, float band) : IPicturePaint
{
    public IReadOnlyList<ColorType> Colors { get; } = BandedPaint.ColorsOf(colors);

    public ColorType? ColorAt(Vector2 point, PictureBounds bounds) =>
        BandedPaint.Pick(colors, (int)MathF.Floor(point.X / band) + (int)MathF.Floor(point.Y / band));
}

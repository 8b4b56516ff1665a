using System.Numerics;
using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>
/// Repeating bands of <paramref name="band"/> pixels; the colours change along the angle (degrees from +x, turning
/// down), so 90 gives horizontal stripes. Stripes are laid in picture coordinates, so neighbouring shapes line up.
/// </summary>
internal sealed class StripesPaint(IReadOnlyList<ColorType?> colors, float band, float angleDegrees) : IPicturePaint
{
    private readonly Vector2 _direction = PaintDirection.FromDegrees(angleDegrees);

    public IReadOnlyList<ColorType> Colors { get; } = BandedPaint.ColorsOf(colors);

    public ColorType? ColorAt(Vector2 point, PictureBounds bounds) =>
        BandedPaint.Pick(colors, (int)MathF.Floor(Vector2.Dot(point, _direction) / band));
}

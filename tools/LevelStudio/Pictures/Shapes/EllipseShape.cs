using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

internal sealed class EllipseShape(Vector2 center, Vector2 radii) : IPictureShape
{
    public PictureBounds Bounds { get; } = new(center - radii, center + radii);

    public float Distance(Vector2 point)
    {
        // The exact distance to an ellipse needs a quartic; this first-order estimate is exact on the edge and close
        // within an outline's width of it.
        var p = point - center;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 == 0f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }
}

/*
 * Subtracts half the width from the distance to the centre line, whose static helper PolygonShape
 * also uses for its edges.
 */
using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

/// <summary>A thick line with round ends.</summary>
internal sealed class SegmentShape(Vector2 from, Vector2 to, float width) : IPictureShape
{
    private readonly float _radius = width * 0.5f;

    public PictureBounds Bounds { get; } = new(
        Vector2.Min(from, to) - new Vector2(width * 0.5f),
        Vector2.Max(from, to) + new Vector2(width * 0.5f));

    public float Distance(Vector2 point) => SegmentDistance(point, from, to) - _radius;

    public static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // The clamp keeps the nearest point between the ends, which rounds them; a zero-length
        // segment takes t = 0 instead of dividing by zero.
        var t = length == 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }
}

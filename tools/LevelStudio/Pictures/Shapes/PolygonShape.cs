/*
 * Turns a list of corners into a signed distance: its size is the distance to the nearest edge,
 * its sign comes from counting the edges crossed.
 */
using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

/// <summary>A closed polygon through its corners in order (either winding); also the regular star.</summary>
internal sealed class PolygonShape : IPictureShape
{
    private readonly Vector2[] _corners;

    public PolygonShape(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(corners));
        }
        // Copied, so a later change to the caller's list cannot put the corners out of step with
        // Bounds.
        _corners = [.. corners];
        Bounds = PictureBounds.Around(_corners);
    }

    public PictureBounds Bounds { get; }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int points)
    {
        var corners = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            // Y runs down, so -90 degrees points up; with 5 points the step is 36 degrees, giving
            // tips at -90, -18, 54 and so on, with inner corners halfway between.
            var angle = (-90f + (i * 180f / points)) * MathF.PI / 180f;
            corners.Add(center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius));
        }
        return new PolygonShape(corners);
    }

    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is measured too.
        for (int i = 0, j = _corners.Length - 1; i < _corners.Length; j = i++)
        {
            var a = _corners[j];
            var b = _corners[i];
            nearest = MathF.Min(nearest, SegmentShape.SegmentDistance(point, a, b));
            // Even-odd crossing test along +x.
            if ((a.Y > point.Y) != (b.Y > point.Y)
                && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                // Only an edge with its ends on different sides of the point's Y gets here, so b.Y
                // - a.Y was not zero in the division.
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }
}

using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve through points, cut into straight sub-steps per segment and measured, so a point can be
/// found by the distance travelled along it. Every point of the path is a corner of the sub-steps, so a move
/// along it passes exactly through each one.
/// </summary>
internal sealed class CatmullRomPath
{
    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public CatmullRomPath(ReadOnlySpan<Vector3> points, PathMode mode, int subdivisions)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }
        subdivisions = Math.Max(1, subdivisions);
        var segments = points.Length - 1;
        _samples = new Vector3[(segments * subdivisions) + 1];
        _distances = new float[_samples.Length];
        var index = 0;
        for (var segment = 0; segment < segments; segment++)
        {
            var before = segment > 0 ? points[segment - 1] : Reflect(points[0], points[1]);
            var from = points[segment];
            var to = points[segment + 1];
            var after = segment + 2 < points.Length ? points[segment + 2] : Reflect(to, from);
            _samples[index++] = from;
            for (var step = 1; step < subdivisions; step++)
            {
                var u = step / (float)subdivisions;
                var point = Spline(before, from, to, after, u);
                if (mode == PathMode.TopDown)
                {
                    point.Y = Interpolation.Lerp(from.Y, to.Y, u);
                }
                _samples[index++] = point;
            }
        }
        _samples[index] = points[^1];
        for (var i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    /// <summary>Length of the path along its sub-steps.</summary>
    public float Length => _distances[^1];

    /// <summary>The point at a distance from the start, clamped to the path.</summary>
    public Vector3 PointAt(float distance)
    {
        if (distance <= 0f)
        {
            return _samples[0];
        }
        if (distance >= Length)
        {
            return _samples[^1];
        }
        var upper = Array.BinarySearch(_distances, distance);
        if (upper >= 0)
        {
            return _samples[upper];
        }
        upper = ~upper;
        var lower = upper - 1;
        var span = _distances[upper] - _distances[lower];
        var f = span > 0f ? (distance - _distances[lower]) / span : 1f;
        return Interpolation.Lerp(_samples[lower], _samples[upper], f);
    }

    private static Vector3 Reflect(Vector3 end, Vector3 neighbour) => end + (end - neighbour);

    private static Vector3 Spline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * u)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}

using System.Numerics;
using Engine.Services;

namespace Engine.Tweening;

/// <summary>
/// A shake: a chain of random offsets, each turned roughly against the one before, walked through at constant
/// speed, from zero back to exactly zero. The offsets are drawn once from the world's random source, so a
/// shake is the same for the same seed.
/// </summary>
internal sealed class ShakeCurve : IOffsetCurve
{
    private readonly Vector3[] _points;

    /// <param name="strength">The largest offset on each axis.</param>
    /// <param name="duration">Seconds of the shake.</param>
    /// <param name="vibrato">Shakes per second; at least two are made.</param>
    /// <param name="randomness">How far, in degrees (0 to 180), each shake may turn away from the reverse of the last.</param>
    /// <param name="fadeOut">Whether the shakes weaken towards the end.</param>
    /// <param name="random">The source of the offsets.</param>
    public ShakeCurve(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        var shakes = Math.Max(2, (int)(Math.Max(vibrato, 0) * duration));
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        _points = new Vector3[shakes + 1];
        var direction = RandomDirection(random);
        for (var i = 1; i < shakes; i++)
        {
            var fade = fadeOut ? 1f - ((i - 1f) / (shakes - 1f)) : 1f;
            _points[i] = direction * strength * fade;
            direction = Deviate(-direction, random.Range(0f, spread), random);
        }
    }

    public Vector3 Evaluate(float progress)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return Vector3.Zero;
        }
        var segments = _points.Length - 1;
        var position = progress * segments;
        var index = Math.Min((int)position, segments - 1);
        return Interpolation.Lerp(_points[index], _points[index + 1], position - index);
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    // Turns a unit direction by an angle towards a random perpendicular.
    private static Vector3 Deviate(Vector3 direction, float angle, RandomSource random)
    {
        var side = Vector3.Cross(direction, RandomDirection(random));
        if (side.LengthSquared() < 1e-6f)
        {
            side = Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        side = Vector3.Normalize(side);
        return (direction * MathF.Cos(angle)) + (side * MathF.Sin(angle));
    }
}

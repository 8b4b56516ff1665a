using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A punch: a first swing out along the punch vector, then damped swings back and forth that die away to exactly
/// zero. Swings against the punch direction are scaled by the elasticity (0: it only bounces back to the start).
/// </summary>
internal sealed class PunchCurve : IOffsetCurve
{
    private readonly Vector3 _punch;
    private readonly int _swings;
    private readonly float _elasticity;

    /// <param name="punch">The farthest offset of the first swing.</param>
    /// <param name="duration">Seconds of the punch.</param>
    /// <param name="vibrato">Swings per second; at least one swing is made.</param>
    /// <param name="elasticity">How far the swings go past the start, 0 to 1.</param>
    public PunchCurve(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        _punch = punch;
        _swings = Math.Max(1, (int)MathF.Round(Math.Max(vibrato, 0) * duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Evaluate(float progress)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return Vector3.Zero;
        }
        var wave = MathF.Sin(MathF.PI * _swings * progress) * (1f - progress);
        return _punch * (wave < 0f ? wave * _elasticity : wave);
    }
}

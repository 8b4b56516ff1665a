using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Jumps, punches and shakes of a transform. Punches and shakes play linearly unless eased otherwise and end
/// exactly at the pose they started from; shakes draw their offsets from the world's seeded random source.
/// </summary>
public static class TransformEffectTweens
{
    /// <summary>The largest deviation, in degrees, of a shake from the reverse of the shake before, by default.</summary>
    public const float DEFAULT_SHAKE_RANDOMNESS = 90f;

    /// <summary>Jumps to a world position: <paramref name="jumps"/> hops, each <paramref name="height"/> high.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 position, float height, int jumps, float duration) =>
        Jump(transform, Vector3Access.Position(transform), position, height, jumps, duration);

    /// <summary>Jumps to a local position: <paramref name="jumps"/> hops, each <paramref name="height"/> high on local +Y.</summary>
    public static Tween LocalJumpTo(this Transform transform, Vector3 localPosition, float height, int jumps, float duration) =>
        Jump(transform, Vector3Access.LocalPosition(transform), localPosition, height, jumps, duration);

    /// <summary>
    /// Punches the local position: out along <paramref name="punch"/>, then damped swings back and forth.
    /// <paramref name="vibrato"/> is swings per second; <paramref name="elasticity"/> (0 to 1) is how far the
    /// swings go past the start.
    /// </summary>
    public static Tween PunchPosition(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, Vector3Access.LocalPosition(transform), new PunchCurve(punch, duration, vibrato, elasticity), duration);

    /// <summary>Punches the local scale (see <see cref="PunchPosition"/>).</summary>
    public static Tween PunchScale(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, Vector3Access.LocalScale(transform), new PunchCurve(punch, duration, vibrato, elasticity), duration);

    /// <summary>Punches the local rotation by Euler angles in degrees (see <see cref="PunchPosition"/>).</summary>
    public static Tween PunchRotation(
        this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Turn(transform, new PunchCurve(punch, duration, vibrato, elasticity), duration);

    /// <summary>Shakes the local rotation by up to the same number of degrees on every axis.</summary>
    public static Tween ShakeRotation(
        this Transform transform,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = DEFAULT_SHAKE_RANDOMNESS,
        bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees per axis. <paramref name="vibrato"/>
    /// is shakes per second; <paramref name="randomness"/> (0 to 180 degrees) is how far each shake may turn
    /// away from the reverse of the one before; with <paramref name="fadeOut"/> the shakes weaken to the end.
    /// </summary>
    public static Tween ShakeRotation(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = DEFAULT_SHAKE_RANDOMNESS,
        bool fadeOut = true) =>
        Turn(transform, Shake(transform, duration, strength, vibrato, randomness, fadeOut), duration);

    /// <summary>Shakes the local position by up to the same distance on every axis (see <see cref="ShakeRotation(Transform, float, Vector3, int, float, bool)"/>).</summary>
    public static Tween ShakePosition(
        this Transform transform,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = DEFAULT_SHAKE_RANDOMNESS,
        bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis (see <see cref="ShakeRotation(Transform, float, Vector3, int, float, bool)"/>).</summary>
    public static Tween ShakePosition(
        this Transform transform,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = DEFAULT_SHAKE_RANDOMNESS,
        bool fadeOut = true) =>
        Offset(transform, Vector3Access.LocalPosition(transform), Shake(transform, duration, strength, vibrato, randomness, fadeOut), duration);

    private static ShakeCurve Shake(
        Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        new(strength, duration, vibrato, randomness, fadeOut, TransformTweens.Runner(transform).World.Random);

    private static Tween Jump(Transform transform, Vector3Access access, Vector3 end, float height, int jumps, float duration)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new JumpTween(runner, access, end, height, jumps, duration));
    }

    private static Tween Offset(Transform transform, Vector3Access access, IOffsetCurve curve, float duration)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new OffsetVector3Tween(runner, access, curve, duration));
    }

    private static Tween Turn(Transform transform, IOffsetCurve curve, float duration)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new OffsetRotationTween(runner, RotationAccess.Local(transform), curve, duration, Ease.Linear));
    }
}

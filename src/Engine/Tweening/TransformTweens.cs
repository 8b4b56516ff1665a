using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Moves, turns and scales of a transform: <c>transform.MoveTo(target, 0.4f).SetEase(Ease.OutQuad)</c>.
/// Each tween starts from the value the transform has when the tween starts (after its delay, or when its
/// sequence reaches it), is linked to the transform's object and stops quietly when that object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Move(transform, Vector3Access.Position(transform), position, duration, Axes.All);

    /// <summary>Moves the world x to a value, leaving y and z free.</summary>
    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Move(transform, Vector3Access.Position(transform), new Vector3(x, 0f, 0f), duration, Axes.X);

    /// <summary>Moves the world y to a value, leaving x and z free.</summary>
    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Move(transform, Vector3Access.Position(transform), new Vector3(0f, y, 0f), duration, Axes.Y);

    /// <summary>Moves the world z to a value, leaving x and y free.</summary>
    public static Tween MoveZTo(this Transform transform, float z, float duration) =>
        Move(transform, Vector3Access.Position(transform), new Vector3(0f, 0f, z), duration, Axes.Z);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Move(transform, Vector3Access.LocalPosition(transform), localPosition, duration, Axes.All);

    /// <summary>Moves the local x to a value, leaving y and z free.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Move(transform, Vector3Access.LocalPosition(transform), new Vector3(x, 0f, 0f), duration, Axes.X);

    /// <summary>Moves the local y to a value, leaving x and z free.</summary>
    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Move(transform, Vector3Access.LocalPosition(transform), new Vector3(0f, y, 0f), duration, Axes.Y);

    /// <summary>Moves the local z to a value, leaving x and y free.</summary>
    public static Tween LocalMoveZTo(this Transform transform, float z, float duration) =>
        Move(transform, Vector3Access.LocalPosition(transform), new Vector3(0f, 0f, z), duration, Axes.Z);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Scales to a local scale per axis.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Move(transform, Vector3Access.LocalScale(transform), scale, duration, Axes.All);

    /// <summary>Scales the local x, leaving y and z free.</summary>
    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        Move(transform, Vector3Access.LocalScale(transform), new Vector3(x, 0f, 0f), duration, Axes.X);

    /// <summary>Scales the local y, leaving x and z free.</summary>
    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        Move(transform, Vector3Access.LocalScale(transform), new Vector3(0f, y, 0f), duration, Axes.Y);

    /// <summary>Scales the local z, leaving x and y free.</summary>
    public static Tween ScaleZTo(this Transform transform, float z, float duration) =>
        Move(transform, Vector3Access.LocalScale(transform), new Vector3(0f, 0f, z), duration, Axes.Z);

    /// <summary>Turns the world rotation to a rotation along the shortest arc.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration)
    {
        var runner = Runner(transform);
        return runner.Add(new QuaternionTween(runner, RotationAccess.World(transform), rotation, duration));
    }

    /// <summary>Turns the local rotation to a rotation along the shortest arc.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion rotation, float duration)
    {
        var runner = Runner(transform);
        return runner.Add(new QuaternionTween(runner, RotationAccess.Local(transform), rotation, duration));
    }

    /// <summary>Turns the world rotation to Euler angles in degrees, each axis the short way round.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration)
    {
        var runner = Runner(transform);
        return runner.Add(new EulerRotationTween(runner, RotationAccess.World(transform), eulerAngles, duration));
    }

    /// <summary>Turns the local rotation to Euler angles in degrees, each axis the short way round.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerAngles, float duration)
    {
        var runner = Runner(transform);
        return runner.Add(new EulerRotationTween(runner, RotationAccess.Local(transform), eulerAngles, duration));
    }

    /// <summary>
    /// Turns by Euler angles in degrees about the transform's own axes, whole turns included: a turn of
    /// (0, 360, 0) looped with <see cref="LoopType.Restart"/> spins without end.
    /// </summary>
    public static Tween LocalRotateBy(this Transform transform, Vector3 eulerAngles, float duration)
    {
        var runner = Runner(transform);
        return runner.Add(new OffsetRotationTween(
            runner, RotationAccess.Local(transform), new LinearOffsetCurve(eulerAngles), duration, runner.DefaultEase));
    }

    internal static TweenRunner Runner(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.GameObject.World.Tweens;
    }

    private static Tween Move(Transform transform, Vector3Access access, Vector3 end, float duration, Axes axes)
    {
        var runner = Runner(transform);
        return runner.Add(new Vector3Tween(runner, access, end, duration, axes));
    }
}

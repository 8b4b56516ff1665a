using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Moves of a transform along curves: Catmull-Rom paths through waypoints (over a duration, or at a constant
/// speed so that the move lasts the path's length divided by the speed) and cubic Bezier curves. A path starts
/// where the transform stands when the move starts and passes exactly through every waypoint.
/// </summary>
public static class TransformPathTweens
{
    /// <summary>The sub-steps per path segment when none are given.</summary>
    public const int DEFAULT_SUBDIVISIONS = 10;

    /// <summary>Moves through world waypoints over a duration.</summary>
    public static Tween MoveAlongPath(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float duration,
        PathMode mode = PathMode.Full3D,
        int subdivisions = DEFAULT_SUBDIVISIONS) =>
        Path(transform, Vector3Access.Position(transform), waypoints, duration, false, mode, subdivisions);

    /// <summary>Moves through local waypoints over a duration.</summary>
    public static Tween LocalMoveAlongPath(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float duration,
        PathMode mode = PathMode.Full3D,
        int subdivisions = DEFAULT_SUBDIVISIONS) =>
        Path(transform, Vector3Access.LocalPosition(transform), waypoints, duration, false, mode, subdivisions);

    /// <summary>
    /// Moves through world waypoints at a speed in units per second along the path. Such a move cannot go into a
    /// sequence, since its duration is only final when it starts.
    /// </summary>
    public static Tween MoveAlongPathAtSpeed(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float speed,
        PathMode mode = PathMode.Full3D,
        int subdivisions = DEFAULT_SUBDIVISIONS) =>
        Path(transform, Vector3Access.Position(transform), waypoints, speed, true, mode, subdivisions);

    /// <summary>Moves through local waypoints at a speed in units per second along the path.</summary>
    public static Tween LocalMoveAlongPathAtSpeed(
        this Transform transform,
        IReadOnlyList<Vector3> waypoints,
        float speed,
        PathMode mode = PathMode.Full3D,
        int subdivisions = DEFAULT_SUBDIVISIONS) =>
        Path(transform, Vector3Access.LocalPosition(transform), waypoints, speed, true, mode, subdivisions);

    /// <summary>Moves along a cubic Bezier curve in world space to an end point.</summary>
    public static Tween MoveAlongBezier(
        this Transform transform, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new BezierTween(runner, Vector3Access.Position(transform), control1, control2, end, duration));
    }

    /// <summary>Moves along a cubic Bezier curve in local space to an end point.</summary>
    public static Tween LocalMoveAlongBezier(
        this Transform transform, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new BezierTween(runner, Vector3Access.LocalPosition(transform), control1, control2, end, duration));
    }

    private static Tween Path(
        Transform transform,
        Vector3Access access,
        IReadOnlyList<Vector3> waypoints,
        float durationOrSpeed,
        bool speedBased,
        PathMode mode,
        int subdivisions)
    {
        var runner = TransformTweens.Runner(transform);
        return runner.Add(new PathTween(runner, access, waypoints, durationOrSpeed, speedBased, mode, subdivisions));
    }
}

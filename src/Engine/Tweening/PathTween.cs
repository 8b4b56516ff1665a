using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves a point along a Catmull-Rom path that starts where the point stands when the tween starts and runs
/// through each waypoint, at constant speed along the path (the ease shapes the distance travelled).
/// </summary>
internal sealed class PathTween : Tweener
{
    private readonly Vector3Access _access;
    private readonly Vector3[] _points;
    private readonly PathMode _mode;
    private readonly int _subdivisions;
    private readonly float _speed;
    private CatmullRomPath _path;

    /// <param name="runner">The runner that steps the tween.</param>
    /// <param name="access">The point moved.</param>
    /// <param name="waypoints">The points passed, in order.</param>
    /// <param name="durationOrSpeed">Seconds of the move, or world units per second when <paramref name="speedBased"/>.</param>
    /// <param name="speedBased">Whether the duration follows from the path's length.</param>
    /// <param name="mode">How height is treated.</param>
    /// <param name="subdivisions">Straight sub-steps per segment.</param>
    public PathTween(
        TweenRunner runner,
        Vector3Access access,
        IReadOnlyList<Vector3> waypoints,
        float durationOrSpeed,
        bool speedBased,
        PathMode mode,
        int subdivisions)
        : base(runner, InitialDuration(waypoints, durationOrSpeed, speedBased))
    {
        _access = access;
        _mode = mode;
        _subdivisions = subdivisions;
        _speed = speedBased ? durationOrSpeed : 0f;
        _points = new Vector3[waypoints.Count + 1];
        for (var i = 0; i < waypoints.Count; i++)
        {
            _points[i + 1] = waypoints[i];
        }
        Link = access.Owner;
        // Built now from the current position so that the duration is known at once; rebuilt when it starts.
        _path = Build();
    }

    /// <summary>Length of the path as last built.</summary>
    internal float PathLength => _path.Length;

    internal bool IsSpeedBased => _speed > 0f;

    private protected override void Startup() => _path = Build();

    private protected override void Apply(float progress) => _access.Set(_path.PointAt(progress * _path.Length));

    private static float InitialDuration(IReadOnlyList<Vector3> waypoints, float durationOrSpeed, bool speedBased)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (!speedBased)
        {
            return durationOrSpeed;
        }
        return durationOrSpeed > 0f && float.IsFinite(durationOrSpeed)
            ? 0f
            : throw new ArgumentOutOfRangeException(nameof(durationOrSpeed), durationOrSpeed, "A path speed is above zero.");
    }

    private CatmullRomPath Build()
    {
        _points[0] = _access.Get();
        var path = new CatmullRomPath(_points, _mode, _subdivisions);
        if (IsSpeedBased)
        {
            Duration = path.Length / _speed;
        }
        return path;
    }
}

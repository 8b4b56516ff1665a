namespace Engine.Tweening;

/// <summary>How a path move treats height.</summary>
public enum PathMode
{
    /// <summary>
    /// The path as seen from above: the curve runs through the waypoints in the x, z plane and the height moves
    /// straight between the waypoints' heights, so it never overshoots them.
    /// </summary>
    TopDown,

    /// <summary>The curve runs through the waypoints on all three axes.</summary>
    Full3D,
}

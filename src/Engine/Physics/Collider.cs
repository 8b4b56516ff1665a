using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A shape that ray casts and overlap queries find. It follows its object's world transform (position,
/// rotation and scale) and sits on the object's <see cref="GameObject.Layer"/>. Only colliders that are enabled
/// and on an active object take part in queries.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The layer the collider is queried on (its object's layer).</summary>
    public string Layer => GameObject.Layer;

    /// <summary>
    /// The point of the shape nearest to a world point (the point itself when inside). A shape scaled to nothing
    /// answers its centre.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => TryClosestPoint(point, out var closest) ? closest : Transform.TransformPoint(Center);

    /// <summary>Whether a world-space sphere touches or overlaps the shape; a shape scaled to nothing never does.</summary>
    public bool OverlapsSphere(Vector3 center, float radius) =>
        TryClosestPoint(center, out var closest) && Vector3.DistanceSquared(closest, center) <= radius * radius;

    /// <summary>The nearest point of the shape, or false when the world scale flattens the shape to nothing.</summary>
    internal abstract bool TryClosestPoint(Vector3 point, out Vector3 closest);

    /// <summary>
    /// Distance along a unit direction to where the ray enters the shape. A ray that starts inside does not hit
    /// it, so a camera inside a volume still sees what lies beyond.
    /// </summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => World.Physics.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => World.Physics.Remove(this);
}

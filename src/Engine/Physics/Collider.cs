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
    /// Where the ray first enters the shape within <paramref name="maxDistance"/>. A ray that starts inside the
    /// shape does not hit it, so a camera inside a volume still sees what lies beyond.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        var lengthSquared = ray.Direction.LengthSquared();
        if (lengthSquared > 0f)
        {
            var direction = ray.Direction / MathF.Sqrt(lengthSquared);
            if (IntersectRay(ray.Origin, direction, out var distance) && distance <= maxDistance)
            {
                hit = new RaycastHit(this, ray.Origin + (direction * distance), distance);
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Whether a world-space sphere touches or overlaps the shape.</summary>
    public bool OverlapsSphere(Vector3 center, float radius) =>
        !IsDegenerate && Vector3.DistanceSquared(ClosestPoint(center), center) <= radius * radius;

    /// <summary>True when the world scale flattens the shape to nothing; such a shape is never found.</summary>
    internal abstract bool IsDegenerate { get; }

    /// <summary>Distance along a unit direction to where the ray enters the shape from outside.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => World.Physics.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => World.Physics.Remove(this);
}

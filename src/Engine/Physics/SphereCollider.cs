using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A sphere collider. Its world radius is <see cref="Radius"/> times the largest axis of the object's world
/// scale, so a squashed object keeps a round collider that encloses it.
/// </summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in the object's local space.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Radius in world space.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    internal override bool TryClosestPoint(Vector3 point, out Vector3 closest)
    {
        var center = WorldCenter;
        var radius = WorldRadius;
        var offset = point - center;
        var distanceSquared = offset.LengthSquared();
        closest = distanceSquared <= radius * radius ? point : center + (offset * (radius / MathF.Sqrt(distanceSquared)));
        return radius > 0f;
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var radius = WorldRadius;
        var offset = origin - WorldCenter;
        var along = Vector3.Dot(offset, direction);
        var outside = offset.LengthSquared() - (radius * radius);
        if (radius <= 0f || outside <= 0f || along > 0f)
        {
            // Degenerate, starting inside, or pointing away from an outside start.
            return false;
        }
        var discriminant = (along * along) - outside;
        if (discriminant < 0f)
        {
            return false;
        }
        distance = -along - MathF.Sqrt(discriminant);
        return true;
    }
}

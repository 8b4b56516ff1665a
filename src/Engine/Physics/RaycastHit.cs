using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point where the ray entered it.</param>
/// <param name="Distance">Distance from the ray's origin to the point.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    /// <summary>The object that carries the collider.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the object that carries the collider.</summary>
    public Transform Transform => Collider.Transform;
}

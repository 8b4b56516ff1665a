using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The physics queries of one world: ray casts and sphere overlaps over its enabled colliders, optionally on
/// one layer. Queries read the colliders' current transforms and allocate nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];

    /// <summary>Number of colliders that currently take part in queries.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/>, on <paramref name="layer"/>
    /// (any layer when null). On equal distances the collider enabled first wins.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, string? layer = null)
    {
        hit = default;
        var lengthSquared = ray.Direction.LengthSquared();
        if (lengthSquared == 0f)
        {
            return false;
        }
        var direction = ray.Direction / MathF.Sqrt(lengthSquared);
        Collider? nearest = null;
        var nearestDistance = maxDistance;
        foreach (var collider in _colliders)
        {
            if (IsOnLayer(collider, layer) && collider.IntersectRay(ray.Origin, direction, out var distance)
                && (distance < nearestDistance || (nearest is null && distance <= nearestDistance)))
            {
                nearest = collider;
                nearestDistance = distance;
            }
        }
        if (nearest is null)
        {
            return false;
        }
        hit = new RaycastHit(nearest, ray.Origin + (direction * nearestDistance), nearestDistance);
        return true;
    }

    /// <summary>Casts the ray from a camera through a screen point (pixels, origin top left) of a view.</summary>
    public bool RaycastFromScreen(
        Camera camera,
        Vector2 screenPoint,
        Vector2 screenSize,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        string? layer = null) =>
        Raycast(camera.ScreenPointToRay(screenPoint, screenSize), out hit, maxDistance, layer);

    /// <summary>
    /// Writes the colliders on <paramref name="layer"/> (any layer when null) that touch the sphere into
    /// <paramref name="results"/>, in the order they were enabled, and returns how many were written. It stops
    /// when the buffer is full; entries past the count are left as they were.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, string? layer = null)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length)
            {
                break;
            }
            if (IsOnLayer(collider, layer) && collider.OverlapsSphere(center, radius))
            {
                results[count++] = collider;
            }
        }
        return count;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    private static bool IsOnLayer(Collider collider, string? layer) =>
        layer is null || string.Equals(collider.GameObject.Layer, layer, StringComparison.Ordinal);
}

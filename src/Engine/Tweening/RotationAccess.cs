/*
 * Binds a transform to either its local or its world rotation, so that a tween can use Get and Set
 * without knowing the space. The choice is fixed on creation and steers both, which keeps a
 * captured start in the same space as the values written back.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Where a rotation tween reads and writes: a transform's local or world rotation.</summary>
internal readonly struct RotationAccess
{
    /// <summary>
    /// Null in a default instance, so create one through Local or World.
    /// </summary>
    private readonly Transform _transform;
    private readonly bool _world;

    private RotationAccess(Transform transform, bool world)
    {
        _transform = transform;
        _world = world;
    }

    public GameObject Owner => _transform.GameObject;

    public static RotationAccess Local(Transform transform) => new(transform, world: false);

    public static RotationAccess World(Transform transform) => new(transform, world: true);

    public Quaternion Get() => _world ? _transform.Rotation : _transform.LocalRotation;

    public void Set(Quaternion value)
    {
        if (_world)
        {
            _transform.Rotation = value;
        }
        else
        {
            _transform.LocalRotation = value;
        }
    }
}

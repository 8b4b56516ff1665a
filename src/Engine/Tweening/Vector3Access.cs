/*
 * Gives Vector3Tween one way to read and write its value, whatever the source. A static factory
 * fixes the source: a transform with a channel, or a getter and setter pair. Get and Set then
 * branch on whether the transform is null, so the transform path goes through no delegate. The
 * tween reads once at startup and writes on each apply, reading again first when only some axes
 * are tweened.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Where a vector tween reads and writes: a transform property, read directly, or a getter and setter.
/// </summary>
internal readonly struct Vector3Access
{
    /// <summary>
    /// Decides the source: when null, the delegates are used and the channel is ignored.
    /// </summary>
    private readonly Transform? _transform;
    private readonly Channel _channel;
    private readonly Func<Vector3>? _getter;
    private readonly Action<Vector3>? _setter;

    private Vector3Access(Transform transform, Channel channel)
    {
        _transform = transform;
        _channel = channel;
        _getter = null;
        _setter = null;
    }

    private Vector3Access(Func<Vector3> getter, Action<Vector3> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _transform = null;
        // Equals Position, but is not read while the transform is null.
        _channel = default;
        _getter = getter;
        _setter = setter;
    }

    private enum Channel
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    /// <summary>The object whose transform is written, if any.</summary>
    public GameObject? Owner => _transform?.GameObject;

    public static Vector3Access Position(Transform transform) => new(transform, Channel.Position);

    public static Vector3Access LocalPosition(Transform transform) => new(transform, Channel.LocalPosition);

    public static Vector3Access LocalScale(Transform transform) => new(transform, Channel.LocalScale);

    public static Vector3Access Of(Func<Vector3> getter, Action<Vector3> setter) => new(getter, setter);

    public Vector3 Get()
    {
        if (_transform is null)
        {
            // Needs an instance built by a factory: a default one has neither transform nor
            // getter, so this call would throw.
            return _getter!();
        }
        return _channel switch
        {
            Channel.Position => _transform.Position,
            Channel.LocalPosition => _transform.LocalPosition,
            _ => _transform.LocalScale,
        };
    }

    public void Set(Vector3 value)
    {
        if (_transform is null)
        {
            _setter!(value);
            return;
        }
        switch (_channel)
        {
            case Channel.Position:
                _transform.Position = value;
                break;
            case Channel.LocalPosition:
                _transform.LocalPosition = value;
                break;
            // LocalScale is the fallback here and in Get, so a new channel needs its own case in
            // both.
            default:
                _transform.LocalScale = value;
                break;
        }
    }
}

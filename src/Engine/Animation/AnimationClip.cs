using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// An animation made in code: a duration and tracks, each a function of normalised time (0 at the start, 1 at
/// the end) applied to the animated object. Keyframe tracks address the object itself or a descendant by name;
/// a track whose descendant is missing does nothing. One clip can drive many objects.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Action<GameObject, float>> _tracks = [];

    /// <summary>Creates an empty clip of <paramref name="duration"/> seconds.</summary>
    public AnimationClip(string name, float duration, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Duration { get; }

    /// <summary>Whether the clip starts over at its end instead of holding its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Adds a track: a function of the animated object and the normalised time.</summary>
    public AnimationClip Track(Action<GameObject, float> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        _tracks.Add(apply);
        return this;
    }

    /// <summary>
    /// Animates the local position of the object (<paramref name="path"/> null) or of a named descendant through
    /// keys at normalised times, interpolated linearly and held before the first and after the last.
    /// </summary>
    public AnimationClip LocalPosition(string? path, params (float Time, Vector3 Value)[] keys) =>
        Vector3Track(path, keys, static (transform, value) => transform.LocalPosition = value);

    /// <summary>
    /// Animates the local rotation as Euler angles in degrees. Angles are interpolated as numbers, so a key of
    /// 360 after 0 turns a whole way round.
    /// </summary>
    public AnimationClip LocalEulerAngles(string? path, params (float Time, Vector3 Value)[] keys) =>
        Vector3Track(path, keys, static (transform, value) => transform.LocalEulerAngles = value);

    /// <summary>Animates the local scale of the object or of a named descendant.</summary>
    public AnimationClip LocalScale(string? path, params (float Time, Vector3 Value)[] keys) =>
        Vector3Track(path, keys, static (transform, value) => transform.LocalScale = value);

    /// <summary>Applies every track at a normalised time in [0, 1].</summary>
    public void Sample(GameObject target, float normalizedTime)
    {
        foreach (var track in _tracks)
        {
            track(target, normalizedTime);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private AnimationClip Vector3Track(string? path, (float Time, Vector3 Value)[] keys, Action<Transform, Vector3> set)
    {
        var curve = new Vector3Keys(keys);
        return Track((target, time) =>
        {
            var animated = path is null ? target : target.FindChild(path);
            if (animated is not null)
            {
                set(animated.Transform, curve.Evaluate(time));
            }
        });
    }
}

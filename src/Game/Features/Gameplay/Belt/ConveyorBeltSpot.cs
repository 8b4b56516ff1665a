using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Gameplay;

/// <summary>One place on the belt that a bucket jumps onto and rides until it is full.</summary>
public sealed class ConveyorBeltSpot : Component
{
    // A freshly taken spot may play the sand sound at once.
    private const float SOUND_READY_SECONDS = 2f;

    private const string GLIDE_TWEEN = "glide";

    private Bucket? _bucket;

    /// <summary>Local position a bucket jumps to on this spot.</summary>
    public Vector3 BucketPosOffset { get; set; }

    /// <summary>The spot is in the stretch of the belt under the picture.</summary>
    public bool IsVisible { get; set; }

    public float TimeSinceSoundPlayed { get; set; }

    public bool IsOccupied => _bucket is not null;

    public Bucket? Bucket => _bucket;

    public void Occupy(Bucket bucket)
    {
        if (_bucket is not null)
        {
            return;
        }
        _bucket = bucket;
        TimeSinceSoundPlayed = SOUND_READY_SECONDS;
    }

    /// <summary>Puts the spot at a world x at once, ending a glide.</summary>
    public void PlaceAt(float x)
    {
        World.Tweens.Kill(this, GLIDE_TWEEN);
        Transform.Position = Transform.Position with { X = x };
    }

    /// <summary>
    /// Moves the spot, and the bucket riding it, along the belt by <paramref name="distance"/> over
    /// <paramref name="duration"/>, on top of the belt's own travel. A new glide replaces one still running.
    /// </summary>
    public void GlideBy(float distance, float duration, Ease ease)
    {
        var glided = 0f;
        World.Tweens.To(() => glided, value =>
        {
            var position = Transform.Position;
            Transform.Position = position with { X = position.X + value - glided };
            glided = value;
        }, distance, duration).OwnedBy(this, GLIDE_TWEEN).SetEase(ease);
    }

    /// <summary>Lets the bucket disappear and frees the spot.</summary>
    public void Release(bool animate)
    {
        if (_bucket is null)
        {
            return;
        }
        _bucket.Disappear(animate);
        _bucket = null;
    }
}

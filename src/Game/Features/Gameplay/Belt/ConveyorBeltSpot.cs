using System.Numerics;
using Engine.Core;

namespace Gameplay;

/// <summary>One place on the belt that a bucket jumps onto and rides until it is full.</summary>
public sealed class ConveyorBeltSpot : Component
{
    // A freshly taken spot may play the sand sound at once.
    private const float SOUND_READY_SECONDS = 2f;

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

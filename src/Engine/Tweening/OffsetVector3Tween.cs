/*
 * Adds a curve's offset to the vector captured in Startup, so each Apply works from that fixed
 * start and offsets do not pile up on the value written before.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a vector by a curve of offsets from its start (punches, shakes).</summary>
internal sealed class OffsetVector3Tween : Tweener
{
    private readonly Vector3Access _access;
    private readonly IOffsetCurve _curve;
    private Vector3 _start;

    public OffsetVector3Tween(TweenRunner runner, Vector3Access access, IOffsetCurve curve, float duration)
        : base(runner, duration, Ease.Linear)
    {
        _access = access;
        _curve = curve;
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress)
    {
        var offset = _curve.Evaluate(progress);
        // A zero offset writes the captured start itself, so a curve that ends at zero restores
        // it.
        _access.Set(offset == Vector3.Zero ? _start : _start + offset);
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Turns a rotation by a curve of Euler offsets about its own axes (turns by an angle, punches, shakes); offsets
/// may exceed a whole turn, so a spin of 360 degrees really spins.
/// </summary>
internal sealed class OffsetRotationTween : Tweener
{
    private readonly RotationAccess _access;
    private readonly IOffsetCurve _curve;
    private Quaternion _start;

    public OffsetRotationTween(TweenRunner runner, RotationAccess access, IOffsetCurve curve, float duration, Ease ease)
        : base(runner, duration, ease)
    {
        _access = access;
        _curve = curve;
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress)
    {
        var offset = _curve.Evaluate(progress);
        _access.Set(offset == Vector3.Zero ? _start : _start * EulerAngles.ToQuaternion(offset));
    }
}

/*
 * Slerps from the rotation captured in Startup to a fixed end, writing that end itself at progress
 * 1 to leave no rounding error.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns a rotation along the shortest arc to an end rotation.</summary>
internal sealed class QuaternionTween : Tweener
{
    private readonly RotationAccess _access;
    private readonly Quaternion _end;
    private Quaternion _start;

    public QuaternionTween(TweenRunner runner, RotationAccess access, Quaternion end, float duration)
        : base(runner, duration)
    {
        _access = access;
        // Slerp expects unit quaternions, so the length is scaled out: (0, 0, 0, 2) becomes (0, 0,
        // 0, 1).
        _end = Quaternion.Normalize(end);
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress) =>
        _access.Set(progress == 1f ? _end : Quaternion.Slerp(_start, _end, progress));
}

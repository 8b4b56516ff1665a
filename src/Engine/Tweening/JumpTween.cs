using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Jumps to an end point: the ground track moves straight to the end while the height follows one parabola per
/// jump, peaking exactly the jump height above the track.
/// </summary>
internal sealed class JumpTween : Tweener
{
    private readonly Vector3Access _access;
    private readonly Vector3 _end;
    private readonly float _height;
    private readonly int _jumps;
    private Vector3 _start;

    public JumpTween(TweenRunner runner, Vector3Access access, Vector3 end, float height, int jumps, float duration)
        : base(runner, duration)
    {
        _access = access;
        _end = end;
        _height = height;
        _jumps = Math.Max(1, jumps);
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress)
    {
        if (progress == 1f)
        {
            _access.Set(_end);
            return;
        }
        var phase = progress * _jumps;
        var hop = phase - MathF.Floor(phase);
        var lift = 4f * hop * (1f - hop) * _height;
        _access.Set(Interpolation.Lerp(_start, _end, progress) + new Vector3(0f, lift, 0f));
    }
}

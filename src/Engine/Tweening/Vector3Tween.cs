using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a vector (a position, a scale, any vector value) from where it starts to an end value.</summary>
internal sealed class Vector3Tween : Tweener
{
    private readonly Vector3Access _access;
    private readonly Vector3 _end;
    private readonly Axes _axes;
    private Vector3 _start;

    public Vector3Tween(TweenRunner runner, Vector3Access access, Vector3 end, float duration, Axes axes = Axes.All)
        : base(runner, duration)
    {
        _access = access;
        _end = end;
        _axes = axes;
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress)
    {
        var value = Interpolation.Lerp(_start, _end, progress);
        if (_axes != Axes.All)
        {
            // Only the tweened axes are written, so moves of other axes can run at the same time.
            var current = _access.Get();
            value = new Vector3(
                (_axes & Axes.X) != 0 ? value.X : current.X,
                (_axes & Axes.Y) != 0 ? value.Y : current.Y,
                (_axes & Axes.Z) != 0 ? value.Z : current.Z);
        }
        _access.Set(value);
    }
}

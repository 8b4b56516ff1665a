/*
 * Startup reads the start point through the access; each Apply weighs it with the controls and the
 * end by progress, then writes the point back.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves a point along a cubic Bezier curve from where it starts, through two control points, to an end.</summary>
internal sealed class BezierTween : Tweener
{
    private readonly Vector3Access _access;
    private readonly Vector3 _control1;
    private readonly Vector3 _control2;
    private readonly Vector3 _end;
    private Vector3 _start;

    public BezierTween(TweenRunner runner, Vector3Access access, Vector3 control1, Vector3 control2, Vector3 end, float duration)
        : base(runner, duration)
    {
        _access = access;
        _control1 = control1;
        _control2 = control2;
        _end = end;
        Link = access.Owner;
    }

    private protected override void Startup() => _start = _access.Get();

    private protected override void Apply(float progress)
    {
        // At exactly 1 the stored end is written without evaluating the curve; other values, even
        // above 1, go through the formula.
        if (progress == 1f)
        {
            _access.Set(_end);
            return;
        }
        // The four weights sum to 1: progress 0.5 gives 0.125, 0.375, 0.375 and 0.125.
        var u = 1f - progress;
        var point = (u * u * u * _start)
            + (3f * u * u * progress * _control1)
            + (3f * u * progress * progress * _control2)
            + (progress * progress * progress * _end);
        _access.Set(point);
    }
}

/*
 * Supplies only the blend for two-component vectors; the base class reads the start at startup and
 * passes each blended result to the setter.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Tweens a two-dimensional vector value.</summary>
internal sealed class Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(runner, getter, setter, end, duration)
{
    protected override Vector2 Blend(Vector2 start, Vector2 end, float progress) => Interpolation.Lerp(start, end, progress);
}

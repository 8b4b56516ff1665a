/*
 * Blends a float linearly between start and end, and hands the getter, setter, end and duration to
 * ValueTween.
 */
namespace Engine.Tweening;

/// <summary>Tweens a float value.</summary>
internal sealed class FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(runner, getter, setter, end, duration)
{
    protected override float Blend(float start, float end, float progress) => Interpolation.Lerp(start, end, progress);
}

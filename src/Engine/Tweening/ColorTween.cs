/*
 * Hands the getter, setter, end and duration to ValueTween and supplies only the blend, linear in
 * the given progress.
 */
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens a colour, all four channels.</summary>
internal sealed class ColorTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(runner, getter, setter, end, duration)
{
    protected override Color Blend(Color start, Color end, float progress) => Interpolation.Lerp(start, end, progress);
}

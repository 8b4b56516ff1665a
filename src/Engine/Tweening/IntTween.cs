namespace Engine.Tweening;

/// <summary>Tweens a whole number, rounding to the nearest (halves to even) at every step.</summary>
internal sealed class IntTween(TweenRunner runner, Func<int> getter, Action<int> setter, int end, float duration)
    : ValueTween<int>(runner, getter, setter, end, duration)
{
    protected override int Blend(int start, int end, float progress) =>
        progress == 1f ? end : (int)Math.Round(start + ((end - (double)start) * progress));
}

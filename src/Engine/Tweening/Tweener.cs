namespace Engine.Tweening;

/// <summary>A tween of one value: each frame it applies the eased progress of its loop.</summary>
internal abstract class Tweener : Tween
{
    protected Tweener(TweenRunner runner, float duration, Ease ease)
        : base(runner, duration, ease)
    {
    }

    protected Tweener(TweenRunner runner, float duration)
        : this(runner, duration, runner.DefaultEase)
    {
    }

    /// <summary>Sets the value for an eased progress: 0 is the start, 1 the end, beyond for overshooting eases.</summary>
    private protected abstract void Apply(float progress);

    private protected sealed override void Render(double from, double to, bool includeFrom, bool fire) =>
        Apply(EasedProgress(to));
}

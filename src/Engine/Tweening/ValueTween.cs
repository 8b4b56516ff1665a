namespace Engine.Tweening;

/// <summary>Tweens a value read through a getter and written through a setter.</summary>
internal abstract class ValueTween<T> : Tweener
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private T _start = default!;

    protected ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    /// <summary>The value between start and end at a progress (exactly the end at 1).</summary>
    protected abstract T Blend(T start, T end, float progress);

    private protected override void Startup() => _start = _getter();

    private protected override void Apply(float progress) => _setter(Blend(_start, _end, progress));
}

/*
 * Startup captures the starting alpha once; each Apply then reads the current colour, swaps in the
 * blended alpha and writes it back.
 */
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Fades a colour's alpha and leaves its red, green and blue to whatever else sets them.</summary>
internal sealed class AlphaTween : Tweener
{
    private readonly Func<Color> _getter;
    private readonly Action<Color> _setter;
    private readonly float _endAlpha;
    private float _startAlpha;

    public AlphaTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endAlpha = endAlpha;
    }

    private protected override void Startup() => _startAlpha = _getter().A;

    /// <summary>
    /// Reading the colour afresh keeps red, green and blue changes made mid-tween, which a copy
    /// held since Startup would overwrite.
    /// </summary>
    private protected override void Apply(float progress) =>
        _setter(_getter().WithAlpha(Interpolation.Lerp(_startAlpha, _endAlpha, progress)));
}

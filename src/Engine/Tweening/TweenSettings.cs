using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Chained settings of a tween, set right after it is made (before it starts):
/// <c>transform.MoveTo(target, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Land)</c>.
/// Each returns the tween itself, so a sequence stays a sequence along the chain. Callbacks replace
/// the previous callback of the same kind.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the easing curve with its default overshoot, amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween => tween.SetEase(ease, Easing.DefaultOvershoot(ease), Easing.DefaultPeriod(ease));

    /// <summary>Sets the easing curve with an overshoot (back curves) or a number of arrivals (flash curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tween => tween.SetEase(ease, overshoot, Easing.DefaultPeriod(ease));

    /// <summary>Sets the easing curve with an amplitude and a period (elastic curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseOvershoot = amplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times, or without end for -1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are 1 or more, or -1 for endless.");
        }
        EnsureOutsideSequence(tween);
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Waits some seconds before starting (for a sequence: before the whole sequence).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        }
        EnsureOutsideSequence(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Follows real time (runs on while the time scale is 0) or, with false, scaled time.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>
    /// Gives the tween to <paramref name="owner"/>: it is killed when the owner is disabled or destroyed, like the
    /// owner's routines. With a <paramref name="property"/>, a running tween of the same owner and property is killed
    /// first, so a new move replaces the old one; without, the tween runs alongside the owner's others.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is inside a sequence; own the sequence instead.</exception>
    public static T OwnedBy<T>(this T tween, Component owner, string? property = null)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Runner.Own(tween, owner, property);
        return tween;
    }

    /// <summary>Ties the tween to an object: once the object is destroyed the tween is killed quietly.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject)
        where T : Tween
    {
        tween.Link = gameObject;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween starts, once.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs every time the tween has applied a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one too (before on-complete).</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (also when completed early), before on-kill.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed: after it completes, when killed early, or when its object is destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    // A sequence lays out its timeline from its tweens' lengths as they are added.
    private static void EnsureOutsideSequence(Tween tween)
    {
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("Set a tween's loops and delay before it goes into a sequence.");
        }
    }
}

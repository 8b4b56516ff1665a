using Engine.Core;
using Engine.Time;

namespace Engine.Tweening;

/// <summary>
/// A running animation of a value over time: a single tween or a <see cref="Sequence"/>. It starts playing at
/// once, waits its delay, captures its start value when it starts, and advances every frame in scaled or real
/// time. A tween that completes is killed right after: on-complete runs, then on-kill. Kill it (or its
/// sequence) to stop it; a tween linked to an object stops quietly once that object is destroyed. Configure
/// it with the chained settings of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // Frame deltas summed in double still miss an exact end by a hair (50 x 0.02f < 1).
    private const double END_SNAP = 1e-6;

    private double _delayElapsed;
    private long _loop;
    private double _passTime;
    private double _visual;
    private bool _freshPass = true;
    private bool _rendered;
    private bool _isPlaying = true;

    internal Tween(TweenRunner runner, float duration, Ease ease)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        }
        Runner = runner;
        Duration = duration;
        Ease = ease;
        EaseOvershoot = Easing.DefaultOvershoot(ease);
        EasePeriod = Easing.DefaultPeriod(ease);
    }

    /// <summary>Seconds of one loop (for a sequence: up to the end of its last item).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each further loop begins.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The easing curve applied to each loop.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>True when the tween follows real time, which runs on while the time scale is 0.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>The object the tween belongs to; once it is destroyed the tween is killed.</summary>
    public GameObject? Link { get; internal set; }

    // The property of its owner the tween animates (see TweenSettings.OwnedBy); the runner keeps who owns it.
    internal string? OwnedProperty { get; set; }

    /// <summary>The sequence this tween was placed in, or null for a tween of its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>True until the tween is killed (which also happens right after it completes).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the tween is alive, not paused and not yet complete.</summary>
    public bool IsPlaying => IsActive && !IsComplete && (Parent?.IsPlaying ?? _isPlaying);

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the delay is over and the start value was captured.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Position;

    /// <summary>Number of loops played to their end.</summary>
    public int CompletedLoops => IsComplete ? Loops : (int)_loop;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal TweenRunner Runner { get; }

    internal float EaseOvershoot { get; set; }

    internal float EasePeriod { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>True while neither the tween nor any sequence around it was killed.</summary>
    internal bool IsAlive => IsActive && (Parent is null || Parent.IsAlive);

    private double PlayLength => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    private double Position => (_loop * (double)Duration) + _passTime;

    /// <summary>
    /// Stops the tween where it is and runs on-kill; with <paramref name="complete"/> it first jumps to its end
    /// and runs on-complete. Killing a sequence kills everything in it; killing a tween inside a sequence only
    /// takes that tween out (it stops where it is) and leaves the sequence running. Does nothing once killed.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete && Parent is null)
        {
            Complete();
            return;
        }
        IsActive = false;
        _isPlaying = false;
        OnKilled();
        KillCallback?.Invoke();
    }

    /// <summary>
    /// Jumps to the end, running on-complete and then on-kill. An endless tween ends at the end of its current
    /// loop. Inside a sequence only the sequence can be completed; this does nothing there.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        if (!HasStarted && !Begin(fire: true))
        {
            return;
        }
        if (Loops < 0)
        {
            Loops = (int)Math.Min(_loop + 1, int.MaxValue);
        }
        Advance(PlayLength, fire: true);
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>; a tween inside a sequence follows its sequence.</summary>
    public void Pause() => _isPlaying = false;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _isPlaying = IsActive;

    /// <summary>A routine yield that waits until the tween completes or is killed.</summary>
    public IRoutineWait WaitForCompletion() => new WaitWhile(() => IsActive && !IsComplete);

    /// <summary>Captures the start value; called once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>
    /// Shows the state at visual time <paramref name="to"/> (seconds into one loop, already reflected for
    /// backward yoyo passes), coming from visual time <paramref name="from"/>. Callbacks inside are crossed in
    /// between, and at <paramref name="from"/> itself when <paramref name="includeFrom"/>.
    /// </summary>
    private protected abstract void Render(double from, double to, bool includeFrom, bool fire);

    /// <summary>Stops whatever the tween holds; a sequence kills its children.</summary>
    private protected virtual void OnKilled()
    {
    }

    /// <summary>Eased progress of a visual time within one loop.</summary>
    private protected float EasedProgress(double visual)
    {
        if (Duration <= 0f)
        {
            // A zero-length tween is at its start before its moment and at its end from then on.
            return visual < 0d ? 0f : 1f;
        }
        return Easing.Evaluate(Ease, (float)(visual / Duration), EaseOvershoot, EasePeriod);
    }

    /// <summary>Advances a tween of its own by one frame's seconds.</summary>
    internal void Step(double seconds)
    {
        if (!_isPlaying || !IsActive)
        {
            return;
        }
        if (Link is { IsDestroyed: true })
        {
            Kill();
            return;
        }
        if (!HasStarted)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < Delay)
            {
                return;
            }
            seconds = _delayElapsed - Delay;
            if (!Begin(fire: true))
            {
                return;
            }
        }
        Advance(Position + seconds, fire: true);
    }

    /// <summary>Moves a tween inside a sequence to a time relative to its place in the sequence.</summary>
    internal void SeekInSequence(double local, bool fire)
    {
        if (!IsActive)
        {
            return;
        }
        if (Link is { IsDestroyed: true })
        {
            Kill();
            return;
        }
        var target = local - Delay;
        if (!HasStarted)
        {
            if (target < 0d || !Begin(fire))
            {
                return;
            }
        }
        Advance(target, fire);
    }

    private bool Begin(bool fire)
    {
        HasStarted = true;
        Startup();
        if (fire)
        {
            StartCallback?.Invoke();
        }
        return IsAlive;
    }

    private void Advance(double target, bool fire)
    {
        bool atEnd;
        if (Duration <= 0f)
        {
            atEnd = target >= 0d;
            if (_rendered && atEnd == IsComplete)
            {
                return;
            }
            Show(atEnd ? 0d : -1d, fire);
        }
        else
        {
            var length = PlayLength;
            target = target >= length - END_SNAP ? length : Math.Max(target, 0d);
            if (_rendered && (target == Position || (IsComplete && target >= length)))
            {
                return;
            }
            if (target >= Position)
            {
                Forward(target, fire);
            }
            else
            {
                Backward(target, fire);
            }
            atEnd = Loops >= 0 && _loop >= Loops - 1 && _passTime >= Duration;
        }
        if (!IsAlive)
        {
            return;
        }
        if (fire)
        {
            UpdateCallback?.Invoke();
            if (!IsAlive)
            {
                return;
            }
        }
        if (!atEnd)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete)
        {
            return;
        }
        IsComplete = true;
        if (fire)
        {
            CompleteCallback?.Invoke();
        }
        if (Parent is null && IsActive)
        {
            Kill();
        }
    }

    private void Forward(double target, bool fire)
    {
        var lastLoop = Loops < 0 ? long.MaxValue : Loops - 1;
        while (true)
        {
            var passTarget = Math.Clamp(target - (_loop * (double)Duration), 0d, Duration);
            var reachesEnd = passTarget >= Duration - END_SNAP;
            if (reachesEnd)
            {
                passTarget = Duration;
            }
            Show(VisualTime(_loop, passTarget), fire);
            if (!IsAlive)
            {
                return;
            }
            _passTime = passTarget;
            if (!reachesEnd)
            {
                return;
            }
            if (fire)
            {
                StepCompleteCallback?.Invoke();
                if (!IsAlive)
                {
                    return;
                }
            }
            if (_loop == lastLoop)
            {
                return;
            }
            _loop++;
            _passTime = 0d;
            if (LoopType == LoopType.Restart)
            {
                // The next loop starts over: rewind without callbacks, then let the new pass include time 0.
                Show(0d, fire: false);
                _freshPass = true;
            }
        }
    }

    private void Backward(double target, bool fire)
    {
        while (true)
        {
            var loopStart = _loop * (double)Duration;
            var passTarget = Math.Clamp(target - loopStart, 0d, Duration);
            Show(VisualTime(_loop, passTarget), fire);
            if (!IsAlive)
            {
                return;
            }
            _passTime = passTarget;
            if (target >= loopStart || _loop == 0)
            {
                return;
            }
            _loop--;
            _passTime = Duration;
            if (LoopType == LoopType.Restart)
            {
                Show(Duration, fire: false);
            }
        }
    }

    private double VisualTime(long loop, double passTime) =>
        LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - passTime : passTime;

    private void Show(double visual, bool fire)
    {
        var includeFrom = _freshPass;
        _freshPass = false;
        _rendered = true;
        var from = _visual;
        _visual = visual;
        Render(from, visual, includeFrom, fire);
    }
}

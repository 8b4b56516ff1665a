namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it before it starts (in the same
/// frame it is created); it can then be delayed, looped, eased, paused and killed like any tween. Killing it kills
/// everything in it; a tween placed in it is controlled by it and no longer runs on its own.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private double _lastItemAt;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts together with the item added last.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastItemAt, tween);

    /// <summary>Adds a tween that starts at a time (seconds from the sequence's start).</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (!float.IsFinite(atSeconds) || atSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A sequence time is zero or more seconds.");
        }
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a fresh tween of its own can go into a sequence.");
        }
        if (tween.Runner != Runner)
        {
            throw new InvalidOperationException("A sequence takes only tweens of its own world.");
        }
        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("An endless tween cannot go into a sequence.");
        }
        if (tween is PathTween { IsSpeedBased: true })
        {
            throw new InvalidOperationException("A path move at a speed cannot go into a sequence: its duration is known only when it starts.");
        }
        tween.Parent = this;
        AddItem(new SequenceItem(atSeconds, tween, null), atSeconds + tween.FullDuration);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval lasts zero or more seconds.");
        }
        _lastItemAt = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at a time (seconds from the sequence's start).</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        if (!float.IsFinite(atSeconds) || atSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A sequence time is zero or more seconds.");
        }
        AddItem(new SequenceItem(atSeconds, null, callback), atSeconds);
        return this;
    }

    private protected override void Startup()
    {
    }

    private protected override void Render(double from, double to, bool includeFrom, bool fire)
    {
        from = EasedTime(from);
        to = EasedTime(to);
        if (to >= from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Tween is { } tween)
                {
                    tween.SeekInSequence(to - item.At, fire);
                }
                else if (fire && item.At <= to && (item.At > from || (includeFrom && item.At == from)))
                {
                    item.Callback!();
                }
                if (!IsAlive)
                {
                    return;
                }
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Tween is { } tween)
            {
                tween.SeekInSequence(to - item.At, fire);
            }
            else if (fire && item.At >= to && item.At < from)
            {
                item.Callback!();
            }
            if (!IsAlive)
            {
                return;
            }
        }
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Tween?.Kill();
        }
    }

    // The sequence's own ease bends its timeline; a zero-length sequence keeps its before and after marks.
    private double EasedTime(double visual) =>
        Duration <= 0f || Ease == Ease.Linear ? visual : EasedProgress(visual) * (double)Duration;

    private void AddItem(SequenceItem item, double end)
    {
        // Kept in time order, later additions after earlier ones at the same time, so that a tween that starts
        // when another ends captures the value that one left.
        var index = _items.Count;
        while (index > 0 && _items[index - 1].At > item.At)
        {
            index--;
        }
        _items.Insert(index, item);
        _lastItemAt = item.At;
        if (end > Duration)
        {
            Duration = (float)end;
        }
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or been killed.");
        }
    }
}

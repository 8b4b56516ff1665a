namespace Engine.Time;

/// <summary>A scheduled call; cancel it to keep it from running.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double dueAt, bool realTime)
    {
        Action = action;
        DueAt = dueAt;
        RealTime = realTime;
    }

    internal Action Action { get; }

    internal double DueAt { get; }

    internal bool RealTime { get; }

    /// <summary>True once it ran or was cancelled.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>Keeps the call from running; does nothing once it ran.</summary>
    public void Cancel() => IsCancelled = true;
}

using Engine.Core;

namespace Engine.Time;

/// <summary>A call the <see cref="Scheduler"/> will run; cancel it to keep it from running (again).</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action action, double dueAt, float interval, bool realTime, Component? owner)
    {
        Action = action;
        DueAt = dueAt;
        Interval = interval;
        RealTime = realTime;
        Owner = owner;
    }

    /// <summary>True once a one-off call ran, or once the call was cancelled.</summary>
    public bool IsDone { get; private set; }

    internal Action Action { get; }

    internal double DueAt { get; set; }

    // Negative for a one-off call, zero for every frame, else the seconds between repeats.
    internal float Interval { get; }

    internal bool RealTime { get; }

    internal Component? Owner { get; }

    /// <summary>Keeps the call from running again; does nothing once it is done.</summary>
    public void Cancel() => IsDone = true;
}

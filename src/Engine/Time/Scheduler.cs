using System.Collections.Concurrent;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Time;

/// <summary>
/// The world's one scheduler of calls: at the next pass, after a delay in real or scaled time, repeating, or every
/// frame, each with a handle that cancels it; a call owned by a component is cancelled when that component is
/// disabled or destroyed, like its routines. Calls run once per frame after the routines, in the order they were
/// scheduled; one that throws is logged and the others still run. <see cref="Post"/> is the one member safe from any
/// thread: HTTP and SDK callbacks hand their work to the main thread with it.
/// </summary>
public sealed class Scheduler
{
    private const string LOG_AREA = "Engine";
    private const float ONCE = -1f;
    private const float EVERY_FRAME = 0f;

    private readonly WorldTime _time;
    private readonly List<ScheduledCall> _calls = [];
    private readonly ConcurrentQueue<Action> _posted = new();

    internal Scheduler(WorldTime time) => _time = time;

    /// <summary>Number of calls not yet done.</summary>
    public int Count => _calls.Count(static c => !c.IsDone);

    /// <summary>Runs <paramref name="action"/> at the scheduler's next pass: this frame's, or the next one's when it is under way.</summary>
    public ScheduledCall Schedule(Action action, Component? owner = null) => Add(action, 0f, ONCE, realTime: true, owner);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>; real time runs on while time is paused.</summary>
    public ScheduledCall Delay(float seconds, Action action, bool realTime = true, Component? owner = null) =>
        Add(action, seconds, ONCE, realTime, owner);

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="interval"/> seconds, first after one interval, until
    /// cancelled. A frame longer than the interval runs it once, not once per interval missed.
    /// </summary>
    public ScheduledCall Repeat(float interval, Action action, bool realTime = true, Component? owner = null)
    {
        if (!float.IsFinite(interval) || interval <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeat needs a positive interval.");
        }
        return Add(action, interval, interval, realTime, owner);
    }

    /// <summary>Runs <paramref name="action"/> once every frame, from the next pass on, until cancelled.</summary>
    public ScheduledCall EveryFrame(Action action, Component? owner = null) => Add(action, 0f, EVERY_FRAME, realTime: true, owner);

    /// <summary>
    /// Hands <paramref name="action"/> to the main thread from any thread: it runs at the start of the next frame,
    /// before the components' updates.
    /// </summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _posted.Enqueue(action);
    }

    internal void RunPosted()
    {
        // Only what was posted before the frame began: work posted meanwhile waits for the next frame.
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
        {
            Run(action);
        }
    }

    internal void RunDue()
    {
        // Calls scheduled by these calls wait for the next pass.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsDone || !_time.HasReached(call.DueAt, call.RealTime))
            {
                continue;
            }
            if (call.Interval < 0f)
            {
                call.Cancel();
            }
            else if (call.Interval > 0f)
            {
                var now = call.RealTime ? _time.UnscaledTime : _time.Time;
                var next = call.DueAt + call.Interval;
                call.DueAt = next > now ? next : now + call.Interval;
            }
            Run(call.Action);
        }
        _calls.RemoveAll(static c => c.IsDone);
    }

    internal void CancelOwnedBy(Component owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    private ScheduledCall Add(Action action, float seconds, float interval, bool realTime, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(action);
        var dueAt = (realTime ? _time.UnscaledTime : _time.Time) + seconds;
        var call = new ScheduledCall(action, dueAt, interval, realTime, owner);
        _calls.Add(call);
        return call;
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"A scheduled call failed: {e}", LOG_AREA);
        }
    }
}

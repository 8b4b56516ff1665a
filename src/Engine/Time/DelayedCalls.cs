namespace Engine.Time;

/// <summary>Calls scheduled after a delay in real or scaled time, run once per frame after the routines.</summary>
public sealed class DelayedCalls
{
    private readonly WorldTime _time;
    private readonly List<DelayedCall> _calls = [];

    internal DelayedCalls(WorldTime time) => _time = time;

    /// <summary>Schedules a call after the given seconds; real time runs on while time is paused.</summary>
    public DelayedCall Schedule(float seconds, Action action, bool realTime = true)
    {
        var dueAt = (realTime ? _time.UnscaledTime : _time.Time) + seconds;
        var call = new DelayedCall(action, dueAt, realTime);
        _calls.Add(call);
        return call;
    }

    internal void RunDue()
    {
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.IsCancelled)
            {
                continue;
            }
            if (_time.HasReached(call.DueAt, call.RealTime))
            {
                call.Cancel();
                try
                {
                    call.Action();
                }
                catch (Exception e)
                {
                    Engine.Diagnostics.Log.Error($"Delayed call failed: {e}", "Engine");
                }
            }
        }
        _calls.RemoveAll(c => c.IsCancelled);
    }
}

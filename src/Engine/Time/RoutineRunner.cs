using System.Collections;

namespace Engine.Time;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly WorldTime _time;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(WorldTime time) => _time = time;

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count(r => !r.IsDone);

    /// <summary>Starts a routine and runs it up to its first yield at once, as the engine does.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        var routine = new Routine(body, owner, _time.FrameCount);
        _routines.Add(routine);
        routine.Step(_time);
        return routine;
    }

    /// <summary>Stops a routine; it never resumes. Stopping a finished routine does nothing.</summary>
    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine that the owner started.</summary>
    public void StopAll(object owner)
    {
        foreach (var routine in _routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
    }

    internal void StepAll()
    {
        // A routine started this frame (in an update, a start, or by another routine) already ran to its first
        // yield; stepping it again now would end a "wait one frame" in the frame it began.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.StartFrame != _time.FrameCount)
            {
                routine.Step(_time);
            }
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}

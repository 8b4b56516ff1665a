using System.Collections;

namespace Engine.Time;

/// <summary>
/// An iterator-based timed routine, stepped once per frame. It may yield null (next frame), a
/// <see cref="WaitForSeconds"/> or <see cref="WaitForSecondsRealtime"/>, an <see cref="IRoutineWait"/>,
/// another <see cref="Routine"/> (waits for it to end) or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();
    private IRoutineWait? _wait;
    private Routine? _awaited;
    private (double At, bool RealTime)? _resume;

    internal Routine(IEnumerator body, object? owner, long startFrame)
    {
        _frames.Push(body);
        Owner = owner;
        StartFrame = startFrame;
    }

    /// <summary>The component that started the routine, if any; its routines stop with it.</summary>
    public object? Owner { get; }

    /// <summary>The frame the routine was started in; it already ran to its first yield there.</summary>
    internal long StartFrame { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>A routine that never runs, handed back when a start is refused.</summary>
    internal static Routine Refused(IEnumerator body, object owner)
    {
        var routine = new Routine(body, owner, 0);
        routine.Stop();
        return routine;
    }

    internal void Stop()
    {
        IsDone = true;
        _frames.Clear();
        _wait = null;
        _awaited = null;
        _resume = null;
    }

    /// <summary>Runs the routine up to its next yield, unless its current wait holds it.</summary>
    internal void Step(WorldTime time)
    {
        if (IsDone)
        {
            return;
        }
        if (_awaited is { IsDone: false }
            || (_wait?.KeepWaiting(time) ?? false)
            || (_resume is { } resume && !time.HasReached(resume.At, resume.RealTime)))
        {
            return;
        }
        _awaited = null;
        _wait = null;
        _resume = null;
        while (_frames.Count > 0)
        {
            var top = _frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A failing routine ends; the game goes on.
                Engine.Diagnostics.Log.Error($"Routine failed: {e}", "Engine");
                Stop();
                return;
            }
            // The body may have stopped its own routine on its way out; nothing is left to step then.
            if (IsDone)
            {
                return;
            }
            if (!moved)
            {
                _frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    _frames.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsDone)
                    {
                        continue;
                    }
                    _awaited = other;
                    return;
                case WaitForSeconds seconds:
                    // Timed waits always hold to a later frame, so a zero wait in a loop cannot spin forever.
                    _resume = (time.Time + seconds.Seconds, false);
                    return;
                case WaitForSecondsRealtime seconds:
                    _resume = (time.UnscaledTime + seconds.Seconds, true);
                    return;
                case IRoutineWait wait:
                    if (!wait.KeepWaiting(time))
                    {
                        continue;
                    }
                    _wait = wait;
                    return;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}

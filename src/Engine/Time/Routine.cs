using System.Collections;

namespace Engine.Time;

/// <summary>
/// An iterator-based timed routine, stepped once per frame. It may yield null (next frame),
/// an <see cref="IRoutineWait"/>, another <see cref="Routine"/> (waits for it to end) or a nested iterator.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();
    private IRoutineWait? _wait;
    private Routine? _awaited;

    internal Routine(IEnumerator body, object? owner)
    {
        _frames.Push(body);
        Owner = owner;
    }

    /// <summary>The component that started the routine, if any; its routines stop with it.</summary>
    public object? Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        _frames.Clear();
        _wait = null;
        _awaited = null;
    }

    /// <summary>Runs the routine up to its next yield, unless its current wait holds it.</summary>
    internal void Step(WorldTime time)
    {
        if (IsDone)
        {
            return;
        }
        if (_awaited is { IsDone: false } || (_wait?.KeepWaiting(time) ?? false))
        {
            return;
        }
        _awaited = null;
        _wait = null;
        while (_frames.Count > 0)
        {
            var top = _frames.Peek();
            if (!top.MoveNext())
            {
                _frames.Pop();
                continue;
            }
            if (IsDone)
            {
                return;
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

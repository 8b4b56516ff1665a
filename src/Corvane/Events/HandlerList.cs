using Engine.Diagnostics;

namespace Corvane.Events;

/// <summary>
/// Subscribed callbacks in subscription order. The array is never changed in place: subscribing and
/// unsubscribing swap in a new one with compare-and-swap, and a raise walks the array it read first, so a
/// callback that subscribes or unsubscribes during the raise changes the next raise, not this one.
/// </summary>
internal sealed class HandlerList<THandler>
    where THandler : Delegate
{
    private THandler[] _handlers = [];

    public void Add(THandler handler)
    {
        THandler[] current, next;
        do
        {
            current = Volatile.Read(ref _handlers);
            next = [.. current, handler];
        }
        while (Interlocked.CompareExchange(ref _handlers, next, current) != current);
    }

    /// <summary>Removes the copy subscribed last; a callback that is not subscribed is ignored.</summary>
    public void Remove(THandler handler)
    {
        THandler[] current, next;
        do
        {
            current = Volatile.Read(ref _handlers);
            var index = Array.LastIndexOf(current, handler);
            if (index < 0)
            {
                return;
            }
            next = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
        }
        while (Interlocked.CompareExchange(ref _handlers, next, current) != current);
    }

    /// <summary>
    /// Calls every callback of the current snapshot. A callback that throws is logged and the others still run,
    /// so one broken listener cannot keep the rest from hearing the event.
    /// </summary>
    public void Raise<TArg>(TArg arg, Action<THandler, TArg> call)
    {
        foreach (var handler in Volatile.Read(ref _handlers))
        {
            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Log.Error($"{handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed: {e.Message}", "Events");
            }
        }
    }
}

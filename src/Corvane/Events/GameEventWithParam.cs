namespace Corvane.Events;

/// <summary>A shared event that hands one value to its listeners.</summary>
public class GameEventWithParam<T>
{
    private readonly HandlerList<GameEventHandlerWithParam<T>> _handlers = new();

    /// <summary>
    /// The subscribed callbacks. The same callback subscribed twice runs twice; unsubscribing removes the copy
    /// subscribed last.
    /// </summary>
    public event GameEventHandlerWithParam<T> Handler
    {
        add => _handlers.Add(value);
        remove => _handlers.Remove(value);
    }

    /// <summary>Calls every subscribed callback once with the value, in subscription order.</summary>
    public virtual void Raise(T value) => _handlers.Raise(value, static (handler, v) => handler(v));
}

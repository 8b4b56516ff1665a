namespace Corvane.Events;

/// <summary>
/// A shared event without arguments. The raiser and the listeners hold the same instance and never know each other.
/// </summary>
public sealed class GameEvent
{
    private readonly HandlerList<GameEventHandler> _handlers = new();

    /// <summary>
    /// The subscribed callbacks. The same callback subscribed twice runs twice; unsubscribing removes the copy
    /// subscribed last.
    /// </summary>
    public event GameEventHandler Handler
    {
        add => _handlers.Add(value);
        remove => _handlers.Remove(value);
    }

    /// <summary>Calls every subscribed callback once, in subscription order; silent without subscribers.</summary>
    public void Invoke() => _handlers.Raise(0, static (handler, _) => handler());
}

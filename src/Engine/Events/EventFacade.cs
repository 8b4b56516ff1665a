using Engine.Core;

namespace Engine.Events;

/// <summary>
/// What a named static notification of the game is built from: its subscriptions and raises go to the current
/// world's <see cref="WorldEvents"/>, with the handler's target as owner, so the static reads as before while every
/// world keeps its own listeners.
/// </summary>
public static class EventFacade
{
    /// <summary>Subscribes <paramref name="handler"/> (adapted by <paramref name="call"/>) on the current world.</summary>
    /// <exception cref="InvalidOperationException">No world is current on this thread.</exception>
    public static void Subscribe<TEvent>(Delegate? handler, Action<TEvent> call)
    {
        if (handler is not null)
        {
            World.Current.Events.Subscribe(handler.Target ?? handler, handler, call);
        }
    }

    /// <summary>Unsubscribes <paramref name="handler"/> from the current world, if any.</summary>
    public static void Unsubscribe<TEvent>(Delegate? handler)
    {
        if (handler is not null)
        {
            World.CurrentOrNull?.Events.Unsubscribe<TEvent>(handler);
        }
    }

    /// <summary>Raises on the current world now; without a world nobody can be listening.</summary>
    public static void Raise<TEvent>(TEvent message) => World.CurrentOrNull?.Events.Raise(message);
}

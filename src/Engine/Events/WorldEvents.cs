using Engine.Diagnostics;

namespace Engine.Events;

/// <summary>
/// The event bus of one world. Listeners subscribe per event type under an owner (the subscribing component or
/// object); a destroyed component's subscriptions are dropped with it. An event is raised now or queued to the end
/// of the frame's updates; a listener that throws is logged and the others still hear the event. Worlds never share
/// a bus, so two worlds in one process never hear each other. Main thread only.
/// </summary>
public sealed class WorldEvents
{
    private const int MAX_QUEUE_PASSES = 16;

    private readonly Dictionary<Type, IChannel> _channels = [];
    private List<Action> _queued = [];
    private List<Action> _delivering = [];

    /// <summary>Number of events queued for the end of the frame.</summary>
    public int QueuedCount => _queued.Count;

    /// <summary>
    /// Subscribes <paramref name="handler"/> to <typeparamref name="TEvent"/> under <paramref name="owner"/>. The same
    /// handler subscribed twice is called twice.
    /// </summary>
    public void Subscribe<TEvent>(object owner, Action<TEvent> handler) => Subscribe(owner, handler, handler);

    /// <summary>Subscribes a handler that needs no arguments; <paramref name="handler"/> is also what unsubscribes it.</summary>
    public void Subscribe<TEvent>(object owner, Action handler) => Subscribe<TEvent>(owner, handler, _ => handler());

    /// <summary>Removes the copy of <paramref name="handler"/> subscribed last; an unknown handler is ignored.</summary>
    public void Unsubscribe<TEvent>(Delegate handler)
    {
        if (_channels.TryGetValue(typeof(TEvent), out var channel))
        {
            channel.Remove(handler);
        }
    }

    /// <summary>Drops every subscription of <paramref name="owner"/>, whatever the event.</summary>
    public void UnsubscribeAll(object owner)
    {
        foreach (var channel in _channels.Values)
        {
            channel.RemoveOwner(owner);
        }
    }

    /// <summary>Number of subscriptions to <typeparamref name="TEvent"/>.</summary>
    public int CountListeners<TEvent>() => _channels.TryGetValue(typeof(TEvent), out var channel) ? channel.Count : 0;

    /// <summary>Calls every listener of <typeparamref name="TEvent"/> now, in subscription order.</summary>
    public void Raise<TEvent>(TEvent message)
    {
        if (_channels.TryGetValue(typeof(TEvent), out var channel))
        {
            ((Channel<TEvent>)channel).Raise(message);
        }
    }

    /// <summary>Delivers <paramref name="message"/> after this frame's updates, routines and tweens, in queue order.</summary>
    public void Queue<TEvent>(TEvent message) => _queued.Add(() => Raise(message));

    /// <summary>Delivers the queued events; events queued while delivering follow in the same call.</summary>
    internal void DeliverQueued()
    {
        for (var pass = 0; pass < MAX_QUEUE_PASSES && _queued.Count > 0; pass++)
        {
            (_queued, _delivering) = (_delivering, _queued);
            foreach (var deliver in _delivering)
            {
                deliver();
            }
            _delivering.Clear();
        }
        if (_queued.Count > 0)
        {
            // Listeners that keep queueing one another would hold the frame forever; the rest waits a frame.
            Log.Warn($"{_queued.Count} events still queued after {MAX_QUEUE_PASSES} passes; they follow next frame.", "Events");
        }
    }

    /// <summary>
    /// Subscribes <paramref name="call"/> under <paramref name="owner"/>, to be unsubscribed by naming
    /// <paramref name="handler"/>: the form the game's static notification facades use to adapt their delegates.
    /// </summary>
    public void Subscribe<TEvent>(object owner, Delegate handler, Action<TEvent> call)
    {
        var key = handler;
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(call);
        if (!_channels.TryGetValue(typeof(TEvent), out var channel))
        {
            channel = new Channel<TEvent>();
            _channels.Add(typeof(TEvent), channel);
        }
        ((Channel<TEvent>)channel).Add(new Subscription<TEvent>(owner, key, call));
    }

    private interface IChannel
    {
        int Count { get; }

        void Remove(Delegate handler);

        void RemoveOwner(object owner);
    }

    private sealed record Subscription<TEvent>(object Owner, Delegate Key, Action<TEvent> Call);

    // The array is swapped, never changed in place: a raise walks the array it read first, so a listener that
    // subscribes or unsubscribes while it runs changes the next raise, not this one.
    private sealed class Channel<TEvent> : IChannel
    {
        private Subscription<TEvent>[] _subscriptions = [];

        public int Count => _subscriptions.Length;

        public void Add(Subscription<TEvent> subscription) => _subscriptions = [.. _subscriptions, subscription];

        public void Remove(Delegate handler)
        {
            var index = Array.FindLastIndex(_subscriptions, s => s.Key.Equals(handler));
            if (index >= 0)
            {
                _subscriptions = [.. _subscriptions.AsSpan(0, index), .. _subscriptions.AsSpan(index + 1)];
            }
        }

        public void RemoveOwner(object owner)
        {
            if (Array.Exists(_subscriptions, s => ReferenceEquals(s.Owner, owner)))
            {
                _subscriptions = Array.FindAll(_subscriptions, s => !ReferenceEquals(s.Owner, owner));
            }
        }

        public void Raise(TEvent message)
        {
            foreach (var subscription in _subscriptions)
            {
                try
                {
                    subscription.Call(message);
                }
                catch (Exception e)
                {
                    var method = subscription.Key.Method;
                    Log.Error($"{method.DeclaringType?.Name}.{method.Name} failed on {typeof(TEvent).Name}: {e.Message}", "Events");
                }
            }
        }
    }
}

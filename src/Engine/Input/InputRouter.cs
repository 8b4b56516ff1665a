using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// Routes the frame's pointer presses and releases, in the order they happened, the navigation keys and the back key
/// to the registered <see cref="IInputHandler"/>s: topmost layer first, the first that takes a press consumes it and gets its release.
/// The world runs it once per frame, after the fixed steps and before the updates. A handler that throws is logged
/// and counts as not taking the press.
/// </summary>
public sealed class InputRouter
{
    private const string LOG_AREA = "Input";

    private static readonly Key[] _navigationKeys = [Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space];

    private readonly InputState _input;
    private readonly List<IInputHandler> _handlers = [];
    private readonly List<IInputHandler> _route = [];
    private readonly List<PointerEvent> _events = [];
    private IInputHandler? _pressTaker;

    internal InputRouter(InputState input) => _input = input;

    /// <summary>The registered handlers, in the order they were registered.</summary>
    public ReadOnlyListView<IInputHandler> Handlers => new(_handlers);

    /// <summary>The keys offered to <see cref="IInputHandler.OnKey"/>, in the order they are offered within a frame.</summary>
    public static IReadOnlyList<Key> NavigationKeys => _navigationKeys;

    /// <summary>The handler that took the press still held, or null.</summary>
    public IInputHandler? PressTaker => _pressTaker;

    /// <summary>Adds a handler; adding one twice changes nothing.</summary>
    public void Register(IInputHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.Contains(handler))
        {
            _handlers.Add(handler);
        }
    }

    /// <summary>Removes a handler; a press it took gets no release.</summary>
    public void Unregister(IInputHandler handler)
    {
        _handlers.Remove(handler);
        if (_pressTaker == handler)
        {
            _pressTaker = null;
        }
    }

    internal void Route()
    {
        _events.Clear();
        _input.TakePointerEvents(_events);
        foreach (var pointer in _events)
        {
            if (pointer.Action == PointerAction.Down)
            {
                _pressTaker = OfferPress(pointer.Position);
            }
            else if (_pressTaker is { } taker)
            {
                _pressTaker = null;
                Release(taker, pointer.Position);
            }
        }
        // Indexed, and the offers made in methods of their own: a lambda capturing the loop's key would be
        // allocated for every key on every frame, pressed or not.
        for (var i = 0; i < _navigationKeys.Length; i++)
        {
            if (_input.WasKeyPressed(_navigationKeys[i]))
            {
                OfferKey(_navigationKeys[i]);
            }
        }
        if (_input.WasKeyPressed(Key.Escape))
        {
            Offer(static handler => handler.OnBack());
        }
    }

    private IInputHandler? OfferPress(Vector2 position) => Offer(handler => handler.OnPointerDown(position));

    private static void Release(IInputHandler taker, Vector2 position) =>
        Guard(taker, () =>
        {
            taker.OnPointerUp(position);
            return true;
        });

    private void OfferKey(Key key) => Offer(handler => handler.OnKey(key));

    private IInputHandler? Offer(Func<IInputHandler, bool> take)
    {
        // Ordered afresh for each press: handlers come and go as views open and close.
        _route.Clear();
        _route.AddRange(_handlers);
        _route.Reverse();
        // Stable, so the latest registered stays first among equals.
        var ordered = _route.OrderByDescending(static h => h.Layer).ThenByDescending(static h => h.Priority).ToArray();
        foreach (var handler in ordered)
        {
            if (_handlers.Contains(handler) && Guard(handler, () => take(handler)))
            {
                return handler;
            }
        }
        return null;
    }

    private static bool Guard(IInputHandler handler, Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            Log.Error($"{handler.GetType().Name} failed on input: {e}", LOG_AREA);
            return false;
        }
    }
}

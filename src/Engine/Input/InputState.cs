using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The primary pointer (mouse or touch) and the keys, as the host saw them for this frame. Positions are in
/// screen pixels with the origin at the top left of the game's view.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly List<PointerEvent> _pointerEvents = [];

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// The presses and releases not yet routed, in the order they happened: a press and release within one frame are
    /// both here, so a click shorter than a frame still counts, and one made during a frame's updates is routed at
    /// the next frame.
    /// </summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>Mouse-wheel notches turned this frame; positive away from the player.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Width and height of the game's view in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Moves the pointer.</summary>
    public void SetPointerPosition(Vector2 position) => PointerPosition = position;

    /// <summary>Presses the pointer at a position.</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
        {
            PointerDown = true;
            _pointerEvents.Add(new PointerEvent(PointerAction.Down, position));
        }
        PointerHeld = true;
    }

    /// <summary>Releases the pointer at a position.</summary>
    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
        {
            PointerUp = true;
            _pointerEvents.Add(new PointerEvent(PointerAction.Up, position));
        }
        PointerHeld = false;
    }

    /// <summary>Adds wheel notches to this frame's scroll.</summary>
    public void Scroll(float notches) => ScrollDelta += notches;

    /// <summary>Marks a key as pressed this frame and held.</summary>
    public void PressKey(Key key)
    {
        if (_held.Add(key))
        {
            _pressed.Add(key);
        }
    }

    /// <summary>Marks a key as released.</summary>
    public void ReleaseKey(Key key) => _held.Remove(key);

    /// <summary>True while the key is held.</summary>
    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>True while either shift key is held.</summary>
    public bool IsShiftHeld => _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);

    /// <summary>True on the frame the key went down.</summary>
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    /// <summary>Hands the pointer events waiting for the router over to it.</summary>
    internal void TakePointerEvents(List<PointerEvent> into)
    {
        into.AddRange(_pointerEvents);
        _pointerEvents.Clear();
    }

    /// <summary>Clears this frame's edges; called by the world at the end of each frame.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0f;
        _pressed.Clear();
    }
}

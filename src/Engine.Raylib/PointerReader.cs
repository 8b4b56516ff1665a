using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's mouse (touch arrives as the mouse) and keys into the world's input for the frame, in
/// pixels of the game's view. Every press and release since the last frame goes in, in order, so a click shorter
/// than a frame still counts; where the X input events cannot be read, the window library's per-frame button state
/// is used. A press that starts on the letterbox bars is not a press in the game.
/// </summary>
internal sealed class PointerReader : IDisposable
{
    private readonly X11ButtonEvents? _buttons = X11ButtonEvents.TryOpen();

    // Reused every frame: the window reads the pointer each frame and should allocate nothing doing it.
    private readonly List<bool> _buttonPresses = [];

    private readonly HashSet<Key> _upAtLastRead = [];

    /// <summary>Reads the frame's pointer and keys; with <paramref name="pointerTaken"/> (a panel over the game has it) presses stay out.</summary>
    public void Read(InputState input, Rect view, bool pointerTaken = false)
    {
        input.ScreenSize = view.Size;
        var position = Letterbox.WindowToView(Rl.GetMousePosition(), view);
        input.SetPointerPosition(position);
        if (_buttons is not null)
        {
            // Raw button events come from the whole display: only those with the pointer over the window count.
            var overWindow = Rl.IsCursorOnScreen();
            _buttons.Drain(_buttonPresses);
            foreach (var pressed in _buttonPresses)
            {
                if (pressed && overWindow && !pointerTaken && InsideView(position, view))
                {
                    input.PressPointer(position);
                }
                else if (!pressed)
                {
                    input.ReleasePointer(position);
                }
            }
        }
        else
        {
            if (Rl.IsMouseButtonPressed(MouseButton.Left) && !pointerTaken && InsideView(position, view))
            {
                input.PressPointer(position);
            }
            if (Rl.IsMouseButtonReleased(MouseButton.Left))
            {
                input.ReleasePointer(position);
            }
        }
        if (!pointerTaken && InsideView(position, view))
        {
            input.Scroll(Rl.GetMouseWheelMove());
        }
        // A key is let go one read late: a tap within one poll keeps its frame, and a Shift let go in the poll
        // that brought its Tab still counts for that Tab.
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (!Rl.IsKeyDown(code) && _upAtLastRead.Contains(key))
            {
                input.ReleaseKey(key);
            }
        }
        // The window library queues every key press of the poll, so a tap let go before the frame still counts;
        // its per-frame key state alone misses such a tap (a quick typist, or a slow frame).
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            if (KeyMap.TryGet((KeyboardKey)code, out var pressed))
            {
                input.PressKey(pressed);
            }
        }
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Rl.IsKeyPressed(code))
            {
                input.PressKey(key);
            }
            if (Rl.IsKeyDown(code))
            {
                _upAtLastRead.Remove(key);
            }
            else
            {
                _upAtLastRead.Add(key);
            }
        }
    }

    public void Dispose() => _buttons?.Dispose();

    private static bool InsideView(Vector2 viewPoint, Rect view) =>
        viewPoint.X >= 0f && viewPoint.Y >= 0f && viewPoint.X < view.Width && viewPoint.Y < view.Height;
}

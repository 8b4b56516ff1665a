using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's mouse (touch arrives as the mouse) and keys into the world's input for the frame, in
/// pixels of the game's view. A press that starts on the letterbox bars is not a press in the game.
/// </summary>
internal sealed class PointerReader
{
    public void Read(InputState input, Rect view)
    {
        input.ScreenSize = view.Size;
        var position = Letterbox.WindowToView(Rl.GetMousePosition(), view);
        input.SetPointerPosition(position);
        if (Rl.IsMouseButtonPressed(MouseButton.Left) && InsideView(position, view))
        {
            input.PressPointer(position);
        }
        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            input.ReleasePointer(position);
        }
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Rl.IsKeyPressed(code))
            {
                input.PressKey(key);
            }
            else if (Rl.IsKeyReleased(code))
            {
                input.ReleaseKey(key);
            }
        }
    }

    private static bool InsideView(Vector2 viewPoint, Rect view) =>
        viewPoint.X >= 0f && viewPoint.Y >= 0f && viewPoint.X < view.Width && viewPoint.Y < view.Height;
}

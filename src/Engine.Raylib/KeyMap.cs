/*
 * Pairs engine keys with raylib key codes in one table built at class load. PointerReader walks
 * the table to poll key state, and uses the lookup derived from it to translate codes from
 * raylib's key queue.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The engine's keys and the window's key codes for them.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Code)[] Keys = Build();

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, so above it this would read
    /// null. A code listed twice makes ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> _byCode = Keys.ToDictionary(static k => k.Code, static k => k.Key);

    /// <summary>The engine's key for a window key code; false for a key the game does not use.</summary>
    public static bool TryGet(KeyboardKey code, out Key key) => _byCode.TryGetValue(code, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
        };
        // The loops rely on both enums numbering each run consecutively and in the same order: i =
        // 7 pairs D0 + 7 with Zero + 7.
        for (var i = 0; i < 26; i++)
        {
            keys.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((Key.D0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return [.. keys];
    }
}

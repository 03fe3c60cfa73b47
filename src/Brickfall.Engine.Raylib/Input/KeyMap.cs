using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>The raylib keys the game reads, and which of them repeat while held (for text editing).</summary>
public static class KeyMap
{
    /// <summary>Each engine key with the raylib key (or keys) that produce it.</summary>
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Key, bool Repeats)> Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.F1, Key.F1, false),
        (KeyboardKey.F2, Key.F2, false),
        (KeyboardKey.F12, Key.F12, false),
        (KeyboardKey.F5, Key.F5, false),
        (KeyboardKey.LeftControl, Key.Control, false),
        (KeyboardKey.RightControl, Key.Control, false),
        (KeyboardKey.LeftShift, Key.Shift, false),
        (KeyboardKey.RightShift, Key.Shift, false),
        (KeyboardKey.PageUp, Key.PageUp, false),
        (KeyboardKey.PageDown, Key.PageDown, false),
        .. Letters(),
        .. Digits(),
    ];

    // raylib numbers the letter and digit keys by their ASCII codes, as the engine's keys are in order.
    private static IEnumerable<(KeyboardKey, Key, bool)> Letters() =>
        Enumerable.Range(0, 26).Select(i => ((KeyboardKey)('A' + i), Key.A + i, true));

    private static IEnumerable<(KeyboardKey, Key, bool)> Digits() =>
        Enumerable.Range(0, 10).Select(i => ((KeyboardKey)('0' + i), Key.D0 + i, false));
}

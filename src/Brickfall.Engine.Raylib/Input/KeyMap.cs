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
    ];
}

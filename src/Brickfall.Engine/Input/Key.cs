namespace Brickfall.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space, F1, F2, F12,

    // Shortcuts of the desktop tools (the stage editor); either Control key is Control.
    Control, Shift, PageUp, PageDown, F5,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}

namespace Brickfall.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space, F1, F2, F12
}

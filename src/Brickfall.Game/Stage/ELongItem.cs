namespace Brickfall.Game.Stage;

/// <summary>Paddle size power-up.</summary>
public enum ELongItem
{
    NONE = 0,
    LONG = 1,
    SHORT = 2,
    LAST = 3,
}

namespace Brickfall.Game.Stage;

/// <summary>Hit points of a block; NOBREAK never breaks.</summary>
public enum EHP
{
    NONE = 0,
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    NOBREAK = 5,
    LAST = 6,
}

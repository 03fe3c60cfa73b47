namespace Brickfall.Game.Stage;

/// <summary>Kind of a board object.</summary>
public enum EID
{
    NONE = 0,
    NORMAL = 1,
    MOVE = 2,
    RELIC = 3,
    LIGHT = 4,
    SPAWNER = 5,
    BOSS = 6,
    MOB = 7,
    LAST = 8,
}

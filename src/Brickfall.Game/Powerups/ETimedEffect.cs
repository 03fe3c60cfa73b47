namespace Brickfall.Game.Powerups;

/// <summary>The five power-ups that run on a timer of the board.</summary>
public enum ETimedEffect
{
    FIRE = 0,
    LIGHTNING = 1,
    BIG = 2,
    MAGNET = 3,
    SPEED = 4,
    LAST = 5,
}

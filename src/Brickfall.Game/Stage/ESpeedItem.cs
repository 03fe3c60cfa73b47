namespace Brickfall.Game.Stage;

/// <summary>Speed power-up of a ball.</summary>
public enum ESpeedItem
{
    NONE = 0,
    SLOW = 1,
    FEST = 2,
    LAST = 3,
}

namespace Brickfall.Game.Progress;

/// <summary>The seven stock values of <see cref="PlayerData"/>, for the reward and shop code.</summary>
public enum EUseItem
{
    NONE = 0,
    BIGBALL = 1,
    FIREBALL = 2,
    LIGHTNINGBALL = 3,
    MISSILE = 4,
    BOOSTER_LONGBAR = 5,
    BOOSTER_LIFE = 6,
    BOOSTER_THREEBALL = 7,
    LAST = 8,
}

/*
 * Numbers the capsule kinds 1 to 11, with NONE below them and LAST one past the end.
 */
namespace Brickfall.Game.Stage;

/// <summary>Kind carried by an item capsule.</summary>
public enum EDropItem
{
    NONE = 0,
    BIGBALL = 1,
    FIREBALL = 2,
    LIGHTNINGBALL = 3,
    MISSILE = 4,
    THREEBALL = 5,
    LONGBAR = 6,
    SHORTBAR = 7,
    FESTBALL = 8,
    SLOWBALL = 9,
    MAGNET = 10,
    LIFE = 11,
    LAST = 12,
}

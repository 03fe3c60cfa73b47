namespace Brickfall.Game.Stage;

/// <summary>Colour of a block; BARRICADE marks an indestructible one.</summary>
public enum EColor
{
    NONE = 0,
    RED = 1,
    ORANGE = 2,
    YELLO = 3,
    LIGHTGREEN = 4,
    GREEN = 5,
    LIGHTBLUE = 6,
    BLUE = 7,
    PUBBLE = 8,
    SKIN = 9,
    LIGHTBROWN = 10,
    BROWN = 11,
    GREY = 12,
    BLACK = 13,
    BARRICADE = 14,
    LAST = 15,
}

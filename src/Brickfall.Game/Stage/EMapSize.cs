/*
 * Numbers the board sizes as layouts store them in MapSize, so renumbering would resize existing
 * boards.
 */
namespace Brickfall.Game.Stage;

/// <summary>Board size (columns × rows).</summary>
public enum EMapSize
{
    NONE = 0,
    NINE_THIRTEEN = 1,
    TEN_FOURTEEN = 2,
    ELEVEN_SIXTEEN = 3,
    TWELVE_SEVENTEEN = 4,
    THIRTEEN_NINETEEN = 5,
    LAST = 6,
}

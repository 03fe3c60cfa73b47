using System.Numerics;

namespace Brickfall.Game.Stage;

/// <summary>Columns, rows and map scale of each board size; cells are 84 × 42 before scaling.</summary>
public static class BoardSizes
{
    /// <summary>Width of a cell before scaling.</summary>
    public const float CellWidth = 84f;

    /// <summary>Height of a cell before scaling.</summary>
    public const float CellHeight = 42f;

    /// <summary>True for the five sizes a layout may use.</summary>
    public static bool IsValid(EMapSize size) => size is >= EMapSize.NINE_THIRTEEN and <= EMapSize.THIRTEEN_NINETEEN;

    /// <summary>(columns, rows); any other value gives 9 × 13.</summary>
    public static Vector2 GetMapSize(EMapSize size) => size switch
    {
        EMapSize.TEN_FOURTEEN => new(10, 14),
        EMapSize.ELEVEN_SIXTEEN => new(11, 16),
        EMapSize.TWELVE_SEVENTEEN => new(12, 17),
        EMapSize.THIRTEEN_NINETEEN => new(13, 19),
        _ => new(9, 13),
    };

    /// <summary>The scale that makes the board about 750 units wide; 1.0 for values outside 1 to 5.</summary>
    public static float GetMapScale(EMapSize size) => size switch
    {
        EMapSize.NINE_THIRTEEN => 0.993f,
        EMapSize.TEN_FOURTEEN => 0.894f,
        EMapSize.ELEVEN_SIXTEEN => 0.8125f,
        EMapSize.TWELVE_SEVENTEEN => 0.7445f,
        EMapSize.THIRTEEN_NINETEEN => 0.687f,
        _ => 1f,
    };
}

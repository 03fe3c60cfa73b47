using System.Globalization;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>The editor's names for kinds and board sizes.</summary>
public static class EditorLabels
{
    /// <summary>
    /// The kind's button label. The editor's labels are its own fixed texts, not terms of the language table;
    /// tools/fonts/subset_fonts.py keeps their characters in the fonts.
    /// </summary>
    public static string Kind(EID eID) => eID switch
    {
        EID.NORMAL => "일반 블럭",
        EID.MOVE => "이동 블럭",
        EID.RELIC => "보석",
        EID.LIGHT => "스탠드",
        EID.SPAWNER => "스포너",
        EID.BOSS => "보스",
        EID.MOB => "Mob",
        _ => "None",
    };

    /// <summary>Columns " : " rows of a board size (9 : 13 for values outside the table).</summary>
    public static string MapSize(EMapSize mapSize)
    {
        var size = BoardSizes.GetMapSize(mapSize);
        return ((int)size.X).ToString(CultureInfo.InvariantCulture) + " : " + ((int)size.Y).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A number field's text read as a whole number; what does not parse counts as 0.</summary>
    public static int ParseOrZero(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}

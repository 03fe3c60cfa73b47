/*
 * Gathers the colours that the stage pictures paint with. The fields pass on entries of the
 * general Palette under stage names, while Fill maps a block colour to its own hex value and
 * Outline darkens whatever fill it is given. Callers apply the tint themselves. Ball, bolt and
 * paddle hold their light blue as a literal, so changing LIGHTBLUE in Fill does not recolour them.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Pictures;

/// <summary>The stage screen's colours.</summary>
public static class StagePalette
{
    /// <summary>
    /// These fields read Palette once, when this class initialises, so a value reassigned there
    /// later would not show up here.
    /// </summary>
    public static readonly Color BackgroundTop = Palette.StageTop;
    public static readonly Color BackgroundBottom = Palette.StageBottom;
    public static readonly Color Stripe = Palette.HazardStripe;
    public static readonly Color Shadow = Palette.Shadow;
    public static readonly Color Panel = Palette.Panel;
    public static readonly Color PanelHeader = Palette.HeaderBand;
    public static readonly Color TextDark = Palette.TextOnLight;
    public static readonly Color Danger = Palette.Danger;
    public static readonly Color Gold = Palette.Gold;

    /// <summary>The fill of a block colour (grey for NONE and beyond the list).</summary>
    public static Color Fill(EColor color) => color switch
    {
        EColor.RED => Color.Hex("#E84A5F"),
        EColor.ORANGE => Color.Hex("#F5883A"),
        EColor.YELLO => Color.Hex("#F7C948"),
        EColor.LIGHTGREEN => Color.Hex("#9BDB5A"),
        EColor.GREEN => Color.Hex("#3DB46D"),
        EColor.LIGHTBLUE => Color.Hex("#5CC8F0"),
        EColor.BLUE => Color.Hex("#3D6FE0"),
        EColor.PUBBLE => Color.Hex("#9B59D6"),
        EColor.SKIN => Color.Hex("#F2C4A0"),
        EColor.LIGHTBROWN => Color.Hex("#C89B6D"),
        EColor.BROWN => Color.Hex("#8A5A3B"),
        EColor.GREY => Color.Hex("#9AA3AD"),
        EColor.BLACK => Color.Hex("#3A3F4B"),
        EColor.BARRICADE => Color.Hex("#5A6270"),
        _ => Color.Hex("#9AA3AD"),
    };

    /// <summary>The outline of a fill: the fill at 60 % brightness.</summary>
    public static Color Outline(Color fill) => fill.Scaled(0.6f);
}

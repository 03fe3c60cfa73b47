using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Pictures;

/// <summary>The stage screen's colours.</summary>
public static class StagePalette
{
    public static readonly Color BackgroundTop = Color.Hex("#1B2450");
    public static readonly Color BackgroundBottom = Color.Hex("#0E1330");
    public static readonly Color Stripe = Color.Hex("#3C424D");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color PanelHeader = Color.Hex("#E6EAF5");
    public static readonly Color TextDark = Color.Hex("#1E2440");
    public static readonly Color Danger = Color.Hex("#E84A5F");
    public static readonly Color Gold = Color.Hex("#F7C948");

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

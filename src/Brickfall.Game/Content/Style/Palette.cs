/*
 * Holds the shared colours as fixed values and derives edge colours from a fill. SoftShapes draws
 * on both: it takes the shadow, panel and header band from the fields, and asks OutlineOf and
 * HighlightOf for the darker rim and lighter top edge of whatever fill it is given. A changed
 * value here therefore reaches every shape drawn through those helpers.
 */
using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>The game's colours, one place for every screen.</summary>
public static class Palette
{
    public static readonly Color StageTop = Color.Hex("#1B2450");
    public static readonly Color StageBottom = Color.Hex("#0E1330");
    public static readonly Color MainTop = Color.Hex("#2A3B8F");
    public static readonly Color MainBottom = Color.Hex("#15205A");

    /// <summary>
    /// SoftShapes.Panel multiplies this by the image's tint; being white, it lets the tint through
    /// unchanged, whereas another colour here would stain every tinted panel.
    /// </summary>
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    /// <summary>
    /// Besides the band itself, the panel's outline and the line under the band are derived from
    /// this colour, so changing it shifts all three.
    /// </summary>
    public static readonly Color HeaderBand = Color.Hex("#E6EAF5");
    public static readonly Color Primary = Color.Hex("#3DB46D");
    public static readonly Color Secondary = Color.Hex("#3D6FE0");
    public static readonly Color Danger = Color.Hex("#E84A5F");
    public static readonly Color TextOnLight = Color.Hex("#1E2440");
    public static readonly Color TextOnDark = Color.Hex("#FFFFFF");
    public static readonly Color Gold = Color.Hex("#F7C948");
    public static readonly Color GoldOutline = Color.Hex("#B8860B");
    public static readonly Color Star = Color.Hex("#FFD23F");
    public static readonly Color EmptyStar = Color.Hex("#C9CEDB");

    /// <summary>
    /// Some values below repeat those above: Red equals Danger, Yellow equals Gold, Green equals
    /// Primary and Blue equals Secondary. They are separate fields, so changing one leaves its twin
    /// as it was.
    /// </summary>
    public static readonly Color Red = Color.Hex("#E84A5F");
    public static readonly Color Orange = Color.Hex("#F5883A");
    public static readonly Color Yellow = Color.Hex("#F7C948");
    public static readonly Color LightGreen = Color.Hex("#9BDB5A");
    public static readonly Color Green = Color.Hex("#3DB46D");
    public static readonly Color LightBlue = Color.Hex("#5CC8F0");
    public static readonly Color Blue = Color.Hex("#3D6FE0");
    public static readonly Color Purple = Color.Hex("#9B59D6");
    public static readonly Color Skin = Color.Hex("#F2C4A0");
    public static readonly Color LightBrown = Color.Hex("#C89B6D");
    public static readonly Color Brown = Color.Hex("#8A5A3B");
    public static readonly Color Grey = Color.Hex("#9AA3AD");
    public static readonly Color Barricade = Color.Hex("#5A6270");
    public static readonly Color HazardStripe = Color.Hex("#3C424D");
    public static readonly Color Black = Color.Hex("#3A3F4B");

    /// <summary>Behind a popup: the screen dims to 60 % black.</summary>
    public static readonly Color Dim = new(0, 0, 0, 0.6f);

    /// <summary>The drop shadow under every rounded shape: 35 % black.</summary>
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);

    /// <summary>The outline of a fill: the fill at 60 % brightness.</summary>
    public static Color OutlineOf(Color fill) => fill.Scaled(0.6f);

    /// <summary>The lighter top edge of a fill.</summary>
    public static Color HighlightOf(Color fill) => fill.Lerp(Color.White, 0.45f).WithAlpha(fill.A);
}

/*
 * Gives the stage display its own names for colours of the shared Palette, so that its builders
 * and pictures depend on this one list. The values are read once, when the type is initialised.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Hud;

/// <summary>The colours of the stage screen.</summary>
public static class HudPalette
{
    public static readonly Color BackgroundTop = Palette.StageTop;
    public static readonly Color BackgroundBottom = Palette.StageBottom;
    public static readonly Color Panel = Palette.Panel;
    public static readonly Color PanelBand = Palette.HeaderBand;
    /// <summary>
    /// For text on the light cards and panels, where the outline is taken off; TextLight is what
    /// HudBuilder's labels start with.
    /// </summary>
    public static readonly Color TextDark = Palette.TextOnLight;
    public static readonly Color TextLight = Palette.TextOnDark;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color GoldOutline = Palette.GoldOutline;
    public static readonly Color Star = Palette.Star;
    public static readonly Color StarEmpty = Palette.EmptyStar;
    public static readonly Color Green = Palette.Green;
    public static readonly Color Blue = Palette.Blue;
    public static readonly Color Red = Palette.Red;
    public static readonly Color Orange = Palette.Orange;
    public static readonly Color LightBlue = Palette.LightBlue;
    public static readonly Color Purple = Palette.Purple;
    public static readonly Color Grey = Palette.Grey;
    /// <summary>
    /// The one colour defined here and not taken from Palette; it fills the top bar, the mission
    /// band and the bottom strip.
    /// </summary>
    public static readonly Color Bar = Color.Hex("#27305E");
    public static readonly Color Shadow = Palette.Shadow;
}

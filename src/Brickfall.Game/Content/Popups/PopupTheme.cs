/*
 * Keeps the popups' shared look in one place: colours taken from the game palette, then measures
 * in canvas units and font sizes. The frame, widget and picture builders compute their layouts
 * from these, so one change moves every popup built with them.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Popups;

/// <summary>Colours and sizes every popup shares.</summary>
public static class PopupTheme
{
    public static readonly Color Panel = Palette.Panel;
    public static readonly Color HeaderBand = Palette.HeaderBand;
    public static readonly Color TextDark = Palette.TextOnLight;
    public static readonly Color TextLight = Palette.TextOnDark;
    public static readonly Color Primary = Palette.Primary;
    public static readonly Color Secondary = Palette.Secondary;
    public static readonly Color Danger = Palette.Danger;
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color GoldOutline = Palette.GoldOutline;
    public static readonly Color Star = Palette.Star;
    public static readonly Color StarEmpty = Palette.EmptyStar;
    public static readonly Color Shadow = Palette.Shadow;
    public static readonly Color Dim = Palette.Dim;
    /// <summary>
    /// The panel's rim replaces this alpha with 0.25 and uses only the black.
    /// </summary>
    public static readonly Color Outline = new(0, 0, 0, 0.45f);

    public const float PanelWidth = 640f;
    /// <summary>
    /// The header band squares off its lower corners with a strip this tall, so the radius must not
    /// exceed the header height.
    /// </summary>
    public const float PanelRadius = 36f;
    public const float HeaderHeight = 104f;
    /// <summary>
    /// Also the default height of a pill button, which requires a constant, and the limit below
    /// which its label uses SmallSize.
    /// </summary>
    public const float ButtonHeight = 96f;
    /// <summary>
    /// Counts twice in the row's width and height: 640 - 56 leaves 584 for buttons, so two with a
    /// gap of 20 get 282 each.
    /// </summary>
    public const float ButtonRowMargin = 28f;
    public const float ShadowDepth = 6f;

    public const float TitleSize = 56f;
    public const float HeadingSize = 44f;
    public const float BodySize = 32f;
    public const float ButtonLabelSize = 36f;
    public const float SmallSize = 24f;
    public const float ScoreSize = 40f;
}

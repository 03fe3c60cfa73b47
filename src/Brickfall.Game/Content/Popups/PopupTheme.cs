using Brickfall.Engine;

namespace Brickfall.Game.Content.Popups;

/// <summary>Colours and sizes every popup shares.</summary>
public static class PopupTheme
{
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color HeaderBand = Color.Hex("#E6EAF5");
    public static readonly Color TextDark = Color.Hex("#1E2440");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    public static readonly Color Primary = Color.Hex("#3DB46D");
    public static readonly Color Secondary = Color.Hex("#3D6FE0");
    public static readonly Color Danger = Color.Hex("#E84A5F");
    public static readonly Color Gold = Color.Hex("#F7C948");
    public static readonly Color GoldOutline = Color.Hex("#B8860B");
    public static readonly Color Star = Color.Hex("#FFD23F");
    public static readonly Color StarEmpty = Color.Hex("#C9CEDB");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    public static readonly Color Dim = new(0, 0, 0, 0.6f);
    public static readonly Color Outline = new(0, 0, 0, 0.45f);

    public const float PanelWidth = 640f;
    public const float PanelRadius = 36f;
    public const float HeaderHeight = 104f;
    public const float ButtonHeight = 96f;
    public const float ButtonRowMargin = 28f;
    public const float ShadowDepth = 6f;

    public const float TitleSize = 56f;
    public const float HeadingSize = 44f;
    public const float BodySize = 32f;
    public const float ButtonLabelSize = 36f;
    public const float SmallSize = 24f;
    public const float ScoreSize = 40f;
}

using Brickfall.Engine;

namespace Brickfall.Game.Content.Hud;

/// <summary>The colours of the stage screen.</summary>
public static class HudPalette
{
    public static readonly Color BackgroundTop = Color.Hex("#1B2450");
    public static readonly Color BackgroundBottom = Color.Hex("#0E1330");
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color PanelBand = Color.Hex("#E6EAF5");
    public static readonly Color TextDark = Color.Hex("#1E2440");
    public static readonly Color TextLight = Color.Hex("#FFFFFF");
    public static readonly Color Gold = Color.Hex("#F7C948");
    public static readonly Color GoldOutline = Color.Hex("#B8860B");
    public static readonly Color Star = Color.Hex("#FFD23F");
    public static readonly Color StarEmpty = Color.Hex("#C9CEDB");
    public static readonly Color Green = Color.Hex("#3DB46D");
    public static readonly Color Blue = Color.Hex("#3D6FE0");
    public static readonly Color Red = Color.Hex("#E84A5F");
    public static readonly Color Orange = Color.Hex("#F5883A");
    public static readonly Color LightBlue = Color.Hex("#5CC8F0");
    public static readonly Color Purple = Color.Hex("#9B59D6");
    public static readonly Color Grey = Color.Hex("#9AA3AD");
    public static readonly Color Bar = Color.Hex("#27305E");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
}

using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>The sizes of the visual language, in canvas units.</summary>
public static class UiMetrics
{
    public const float TitleSize = 56;
    public const float HeadingSize = 44;
    public const float BodySize = 32;
    public const float ButtonLabelSize = 36;
    public const float SmallLabelSize = 24;
    public const float ScoreDigitsSize = 40;

    public const float PanelRadius = 36;
    public const float PopupWidth = 640;
    public const float HeaderHeight = 96;
    public const float ButtonHeight = 96;
    public const float ButtonRadius = 48;
    public const float ToggleWidth = 100;
    public const float ToggleHeight = 56;

    /// <summary>How far the drop shadow falls below a shape.</summary>
    public const float ShadowDrop = 5;

    /// <summary>Thickness of a shape's darker outline.</summary>
    public const float OutlineWidth = 2;

    /// <summary>Outline of text on coloured backgrounds.</summary>
    public const float TextOutline = 2;

    /// <summary>The font family name that picks each script's bold weight.</summary>
    public const string BoldFont = "bold";

    /// <summary>The dark outline of labels on coloured backgrounds.</summary>
    public static readonly Color LabelOutline = new(0.06f, 0.08f, 0.18f, 0.85f);
}

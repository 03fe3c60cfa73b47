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
}

namespace Brickfall.Game.Popups.Controls;

/// <summary>
/// Keeps a one-line label inside its rect: when a translation is wider than the rect, the font shrinks until it
/// fits (never below <see cref="MinSize"/>); a shorter text gets its design size back.
/// </summary>
public sealed class LabelFit : Component
{
    /// <summary>The label, set by the builder.</summary>
    public Text? label;

    /// <summary>The size the label was designed at.</summary>
    public float designSize;

    /// <summary>The smallest size it may shrink to.</summary>
    public float MinSize = 18f;

    private string? fitted;

    protected override void LateUpdate() => Fit();

    /// <summary>Sets the size for the label's current text (only when the text changed).</summary>
    public void Fit()
    {
        if (label is null || label.RectTransform is not { } rect || label.Value == fitted) return;
        fitted = label.Value;
        if (designSize <= 0) designSize = label.FontSize;
        var width = Host.TextMeasurer.Measure(label.Value, designSize, label.Font).X;
        label.FontSize = width <= rect.Width || width <= 0 ? designSize : MathF.Max(MinSize, designSize * rect.Width / width);
    }

    /// <summary>Adds the fit to a label.</summary>
    public static Text On(Text label)
    {
        var fit = label.GameObject.AddComponent<LabelFit>();
        fit.label = label;
        fit.designSize = label.FontSize;
        return label;
    }
}

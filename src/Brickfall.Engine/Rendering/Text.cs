using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// Text in its rect: font, size, colour, alignment, optional wrapping to the rect's width, a drop shadow and an
/// outline. Sizes are in the object's local units, so the text scales with its object (a popping popup).
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in local units.</summary>
    public float FontSize { get; set; } = 32;

    /// <summary>Font family name; null for the default.</summary>
    public string? Font { get; set; }

    /// <summary>Placement in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Colour of the outline, or null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Thickness of the outline in local units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Colour of a drop shadow, or null for none.</summary>
    public Color? Shadow { get; set; }

    /// <summary>Offset of the shadow in local units (x right, y down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, 3);

    /// <summary>When true, lines break to fit the rect's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>
    /// When true, a one-line text wider than its rect is drawn smaller until it fits, down to
    /// <see cref="SmallestShare"/> of its size (a button label in a language that says it at length).
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest share of <see cref="FontSize"/> a shrinking text is drawn at.</summary>
    public const float SmallestShare = 0.7f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less when it shrinks to fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            if (!ShrinkToFit || Wrap || RectTransform is not { Width: > 0 } rt || Value.Length == 0) return FontSize;
            var key = (Value, FontSize, Font, rt.Width, Host.TextMeasurer);
            if (fitted?.Key != key)
            {
                var width = Host.TextMeasurer.Measure(Value, FontSize, Font).X;
                fitted = (key, width <= rt.Width ? FontSize : MathF.Max(FontSize * SmallestShare, FontSize * rt.Width / width));
            }
            return fitted!.Value.Size;
        }
    }

    private ((string, float, string?, float, ITextMeasurer) Key, float Size)? fitted;

    public Text() => RaycastTarget = false;

    private (string Value, float Width, float Size, string? Font, ITextMeasurer Measurer)? laidOut;
    private List<string> lines = new();

    /// <summary>The lines as laid out in the rect's width (in local units); kept until the text or its layout changes.</summary>
    public IReadOnlyList<string> Lines()
    {
        var width = Wrap && RectTransform is { } rt ? rt.Width : 0f;
        var key = (Value, width, FontSize, Font, Host.TextMeasurer);
        if (laidOut != key)
        {
            lines = TextWrapper.Wrap(Value, width, FontSize, Font, Host.TextMeasurer);
            laidOut = key;
        }
        return lines;
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (string.IsNullOrEmpty(Value)) return;
        if (RectTransform is { Height: > 0 } rt && r.Height / rt.Height <= 0.001f) return;
        picture ??= new TextPicture(this);
        var look = new TextLook(Value, DrawnFontSize, Font, Alignment, Outline, OutlineWidth, Shadow, ShadowOffset, Wrap,
            LineSpacing, Color, Wrap && RectTransform is { } w ? w.Width : 0f, Host.TextMeasurer);
        picture.Follow(look);
        // The colours are the picture's own; the tint only fades it.
        painter.DrawPicture(picture, r, Color.White.WithAlpha(alpha));
    }

    /// <summary>Draws the laid-out lines (shadow, outline, then the letters) into a rect, faded by an alpha.</summary>
    internal void Paint(IPainter painter, RectF r, float alpha)
    {
        var scale = RectTransform is { Height: > 0 } rt ? r.Height / rt.Height : 1f;
        if (scale <= 0.001f) return;
        var size = DrawnFontSize * scale;
        var measurer = Host.TextMeasurer;
        var lines = Lines();
        var lineHeight = size * LineSpacing;
        var total = lineHeight * lines.Count;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => r.Y, 1 => r.Center.Y - total / 2, _ => r.YMax - total };
        var color = Color.WithAlpha(Color.A * alpha);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], size, Font).X;
            var x = col switch { 0 => r.X, 1 => r.Center.X - width / 2, _ => r.XMax - width };
            var p = new Vector2(x, top + i * lineHeight + (lineHeight - size) / 2);
            if (Shadow is { } s)
                painter.DrawText(lines[i], p + ShadowOffset * scale, size, s.WithAlpha(s.A * alpha), Font);
            if (Outline is { } o)
            {
                var oc = o.WithAlpha(o.A * alpha);
                var d = OutlineWidth * scale;
                foreach (var dir in OutlineDirections) painter.DrawText(lines[i], p + dir * d, size, oc, Font);
            }
            painter.DrawText(lines[i], p, size, color, Font);
        }
    }

    private TextPicture? picture;

    private static readonly Vector2[] OutlineDirections =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];
}

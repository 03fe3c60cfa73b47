using System.Numerics;

namespace Brickfall.Engine;

/// <summary>A line (or lines) of text in its rect.</summary>
public sealed class Text : Graphic
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 32;

    /// <summary>Font family name; null for the default.</summary>
    public string? Font { get; set; }

    /// <summary>Placement in the rect.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Colour of a 2-unit outline, or null for none.</summary>
    public Color? Outline { get; set; }

    public Text() => RaycastTarget = false;

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (string.IsNullOrEmpty(Value)) return;
        var measurer = Host.TextMeasurer;
        var lines = Value.Split('\n');
        var lineHeight = FontSize * 1.15f;
        var total = lineHeight * lines.Length;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch { 0 => r.Y, 1 => r.Center.Y - total / 2, _ => r.YMax - total };
        var color = Color.WithAlpha(Color.A * alpha);
        for (var i = 0; i < lines.Length; i++)
        {
            var size = measurer.Measure(lines[i], FontSize, Font);
            var x = col switch { 0 => r.X, 1 => r.Center.X - size.X / 2, _ => r.XMax - size.X };
            var p = new Vector2(x, top + i * lineHeight + (lineHeight - FontSize) / 2);
            if (Outline is { } o)
            {
                var oc = o.WithAlpha(o.A * alpha);
                foreach (var d in OutlineOffsets) painter.DrawText(lines[i], p + d, FontSize, oc, Font);
            }
            painter.DrawText(lines[i], p, FontSize, color, Font);
        }
    }

    private static readonly Vector2[] OutlineOffsets = [new(-2, 0), new(2, 0), new(0, -2), new(0, 2)];
}

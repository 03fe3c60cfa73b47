using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>Draws an input field's blinking caret over its text; lives on an object with the same rect as the text.</summary>
public sealed class InputCaret : Graphic
{
    public InputCaret() => RaycastTarget = false;

    /// <summary>The field whose caret is drawn (wired by the builder).</summary>
    public InputField? Field { get; set; }

    /// <summary>Caret width in local units.</summary>
    public float Width { get; set; } = 3f;

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (!Field.IsAlive() || !Field.CaretVisible || !Field.TextComponent.IsAlive() || RectTransform is not { Width: > 0 } rt) return;
        var text = Field.TextComponent;
        var scale = r.Width / rt.Width;
        var x = CaretX(text, Field.Text, Field.CaretPosition, r.Width / scale) * scale;
        var h = text.FontSize * 1.1f * scale;
        var c = Color.WithAlpha(Color.A * alpha);
        painter.FillRect(new RectF(r.X + x - Width * scale / 2, r.Center.Y - h / 2, Width * scale, h), c);
    }

    /// <summary>X of the caret before character <paramref name="index"/>, from the rect's left edge, in local units.</summary>
    public static float CaretX(Text text, string value, int index, float rectWidth)
    {
        var m = text.Host.TextMeasurer;
        var full = m.Measure(value, text.FontSize, text.Font).X;
        var prefix = m.Measure(value[..Math.Clamp(index, 0, value.Length)], text.FontSize, text.Font).X;
        var start = ((int)text.Alignment % 3) switch { 0 => 0f, 1 => (rectWidth - full) / 2, _ => rectWidth - full };
        return start + prefix;
    }

    /// <summary>The caret index nearest to a local x (relative to the text's pivot).</summary>
    public static int IndexAt(Text text, string value, float localX)
    {
        if (text.RectTransform is not { } rt) return value.Length;
        var fromLeft = localX - rt.LocalRect.X;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i > 0 && i < value.Length && char.IsLowSurrogate(value[i])) continue;
            var d = MathF.Abs(CaretX(text, value, i, rt.Width) - fromLeft);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }
}

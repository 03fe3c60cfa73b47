using System.Globalization;
using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>Text size without fonts: wide characters (CJK, Hangul) take a full em, others about half.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float size, string? font = null)
    {
        float width = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var s = (string)e.Current;
            var cp = char.ConvertToUtf32(s, 0);
            width += cp >= 0x1100 && cp != 0x2026 ? size : size * 0.55f;
        }
        return new Vector2(width, size);
    }
}

using System.Globalization;

namespace Brickfall.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width: at spaces, and between wide (CJK, Hangul, Thai) characters. Thai writes
/// no space between words but one between phrases, so a Thai line breaks at such a space when it has one.
/// </summary>
public static class TextWrapper
{
    /// <summary>The lines of <paramref name="text"/> (explicit line breaks kept) no wider than <paramref name="width"/>.</summary>
    public static List<string> Wrap(string text, float width, float size, string? font, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (width <= 0f || measurer.Measure(paragraph, size, font).X <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            WrapParagraph(paragraph, width, size, font, measurer, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string p, float width, float size, string? font, ITextMeasurer m, List<string> lines)
    {
        var elements = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(p);
        while (e.MoveNext()) elements.Add((string)e.Current);
        var start = 0;
        while (start < elements.Count)
        {
            var lastBreak = -1;
            var lastSpace = -1;
            var end = start;
            while (end < elements.Count)
            {
                var candidate = string.Concat(elements.Skip(start).Take(end - start + 1));
                if (m.Measure(candidate.TrimEnd(), size, font).X > width && end > start) break;
                if (elements[end] == " ") lastSpace = end;
                if (elements[end] == " " || IsWide(elements[end]) || (end + 1 < elements.Count && IsWide(elements[end + 1])))
                    lastBreak = end;
                end++;
            }
            // Between two Thai letters is inside a word: the phrase's space is the better place.
            if (end < elements.Count && lastSpace >= start && lastBreak > lastSpace && lastBreak + 1 < elements.Count
                && IsThai(elements[lastBreak]) && IsThai(elements[lastBreak + 1]))
                lastBreak = lastSpace;
            if (end < elements.Count && lastBreak >= start) end = lastBreak + 1;
            lines.Add(string.Concat(elements.Skip(start).Take(end - start)).TrimEnd());
            start = end;
            while (start < elements.Count && elements[start] == " ") start++;
        }
    }

    private static bool IsThai(string element) => char.ConvertToUtf32(element, 0) is >= 0x0E00 and <= 0x0E7F;

    private static bool IsWide(string element)
    {
        var cp = char.ConvertToUtf32(element, 0);
        return cp is >= 0x0E00 and <= 0x0E7F || cp >= 0x2E80;
    }
}

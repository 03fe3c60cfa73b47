using System.Numerics;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>What the window shows after the game stopped on an error: a plain panel with the message.</summary>
public static class FaultScreen
{
    private const float Size = 30;
    private const float Margin = 50;

    /// <summary>Paints the message lines, wrapped to the canvas width.</summary>
    public static void Paint(IPainter painter, ITextMeasurer measurer, IReadOnlyList<string> lines)
    {
        painter.FillGradient(new RectF(0, 0, CanvasSpace.Width, CanvasSpace.Height), Color.Hex("#3A1420"), Color.Hex("#140A12"));
        var y = 300f;
        var width = CanvasSpace.Width - 2 * Margin;
        foreach (var line in lines)
        {
            foreach (var part in Wrap(line, width, measurer))
            {
                painter.DrawText(part, new Vector2(Margin, y), Size, Color.White);
                y += Size * 1.4f;
            }
            y += Size * 0.6f;
        }
    }

    /// <summary>Splits text at spaces (or anywhere, for long words) so no line is wider than <paramref name="width"/>.</summary>
    public static IEnumerable<string> Wrap(string text, float width, ITextMeasurer measurer)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.Measure(candidate, Size).X <= width)
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) yield return line;
            line = word;
            while (line.Length > 1 && measurer.Measure(line, Size).X > width)
            {
                var cut = line.Length - 1;
                while (cut > 1 && measurer.Measure(line[..cut], Size).X > width) cut--;
                yield return line[..cut];
                line = line[cut..];
            }
        }
        if (line.Length > 0) yield return line;
    }
}

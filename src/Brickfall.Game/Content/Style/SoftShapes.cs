using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>
/// Drawing steps of the house style: a rounded shape with a soft drop shadow below, a lighter top edge and a thin
/// darker outline. Every block, button and panel is drawn with these.
/// </summary>
public static class SoftShapes
{
    /// <summary>A soft rounded rectangle of a fill colour (its alpha fades shadow and edges too).</summary>
    public static void RoundedBox(IPainter p, RectF r, float radius, Color fill)
    {
        if (fill.A <= 0.001f) return;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        p.FillRoundedRect(r with { Y = r.Y + UiMetrics.ShadowDrop }, radius, Palette.Shadow.WithAlpha(Palette.Shadow.A * fill.A));
        p.FillRoundedRect(r, radius, fill);
        TopEdge(p, r, radius, Palette.HighlightOf(fill));
        p.StrokeRoundedRect(r, radius, UiMetrics.OutlineWidth, Palette.OutlineOf(fill).WithAlpha(fill.A));
    }

    /// <summary>A white panel with its header band across the top (band height in canvas units of the drawn rect).</summary>
    public static void Panel(IPainter p, RectF r, float radius, float headerHeight, Color tint)
    {
        if (tint.A <= 0.001f) return;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        p.FillRoundedRect(r with { Y = r.Y + UiMetrics.ShadowDrop + 1 }, radius, Palette.Shadow.WithAlpha(Palette.Shadow.A * tint.A));
        var body = Palette.Panel * tint;
        p.FillRoundedRect(r, radius, body);
        if (headerHeight > 0)
        {
            var band = Palette.HeaderBand * tint;
            var h = MathF.Min(headerHeight, r.Height);
            // Rounded at the top, square where it meets the body.
            p.FillRoundedRect(r with { Height = h }, MathF.Min(radius, h / 2), band);
            if (h > radius) p.FillRect(new RectF(r.X, r.Y + radius, r.Width, h - radius), band);
            p.FillRect(new RectF(r.X + UiMetrics.OutlineWidth, r.Y + h - 1, r.Width - 2 * UiMetrics.OutlineWidth, 2), Palette.OutlineOf(Palette.HeaderBand).WithAlpha(0.35f * tint.A));
        }
        TopEdge(p, r, radius, Color.White.WithAlpha(tint.A));
        p.StrokeRoundedRect(r, radius, UiMetrics.OutlineWidth, Palette.OutlineOf(Palette.HeaderBand).WithAlpha(tint.A));
    }

    // The one-line inner highlight just under the top edge, between the corners.
    private static void TopEdge(IPainter p, RectF r, float radius, Color c)
    {
        var inset = MathF.Max(radius * 0.8f, 4f);
        if (r.Width <= 2 * inset) return;
        var y = r.Y + 4f;
        p.Line(new Vector2(r.X + inset, y), new Vector2(r.XMax - inset, y), 2f, c);
    }
}

using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Ads;

/// <summary>Pictures of the house ads: a striped border no game screen uses, so an ad is known at a glance.</summary>
internal static class AdPictures
{
    /// <summary>The banner strip: pale paper with a striped rim.</summary>
    public static Sprite BannerBack(Color paper, Color stripe) => new PictureSprite("AdBanner").Layer((p, r, tint) =>
    {
        p.FillRoundedRect(r with { Y = r.Y + 4 }, 14, new Color(0, 0, 0, 0.35f) * tint);
        p.FillRoundedRect(r, 14, stripe * tint);
        Stripes(p, r, 14, tint);
        p.FillRoundedRect(new RectF(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12), 10, paper * tint);
    });

    /// <summary>The full-screen card's backdrop: dark teal inside a striped frame.</summary>
    public static Sprite CardBackdrop(Color back, Color stripe) => new PictureSprite("AdCard").Layer((p, r, tint) =>
    {
        p.FillRect(r, stripe * tint);
        Stripes(p, r, 24, tint);
        p.FillRect(new RectF(r.X + 16, r.Y + 16, r.Width - 32, r.Height - 32), back * tint);
    });

    /// <summary>The ring around the countdown.</summary>
    public static Sprite Ring(Color color) => new PictureSprite("AdRing").Layer((p, r, tint) =>
    {
        var c = new Vector2(r.Center.X, r.Center.Y);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c, radius, new Color(0, 0, 0, 0.35f) * tint);
        p.StrokeCircle(c, radius - 4, 6, color * tint);
    });

    // Dark slanted bars along the top and bottom edges (hazard tape), inside the rect.
    private static void Stripes(IPainter p, RectF r, float band, Color tint)
    {
        var ink = new Color(0.06f, 0.13f, 0.18f, 0.85f) * tint;
        Band(p, new RectF(r.X, r.Y, r.Width, band), ink);
        Band(p, new RectF(r.X, r.YMax - band, r.Width, band), ink);
    }

    private static void Band(IPainter p, RectF b, Color ink)
    {
        var w = b.Height;
        for (var x = b.X; x < b.XMax - w; x += 2 * w)
        {
            var bl = new Vector2(x, b.YMax);
            var br = new Vector2(x + w, b.YMax);
            var tr = new Vector2(MathF.Min(x + 2 * w, b.XMax), b.Y);
            var tl = new Vector2(x + w, b.Y);
            p.FillTriangle(bl, br, tr, ink);
            p.FillTriangle(bl, tr, tl, ink);
        }
    }
}

using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Popups;

/// <summary>Procedural pictures of the popups: panel, pill, star, coin and the small figures.</summary>
public static class PopupPictures
{
    /// <summary>The popup panel: drop shadow, white body, header band, top highlight, thin outline.</summary>
    public static Sprite Panel(float headerHeight) => new PictureSprite("PopupPanel").Layer((p, r, tint) =>
    {
        var radius = PopupTheme.PanelRadius;
        p.FillRoundedRect(r with { Y = r.Y + PopupTheme.ShadowDepth }, radius, PopupTheme.Shadow * tint);
        p.FillRoundedRect(r, radius, PopupTheme.Panel * tint);
        if (headerHeight > 0)
        {
            var band = PopupTheme.HeaderBand * tint;
            p.FillRoundedRect(r with { Height = headerHeight }, radius, band);
            p.FillRect(new RectF(r.X, r.Y + headerHeight - radius, r.Width, radius), band);
        }
        p.Line(new Vector2(r.X + radius, r.Y + 2), new Vector2(r.XMax - radius, r.Y + 2), 2, Color.White.WithAlpha(0.8f) * tint);
        p.StrokeRoundedRect(r, radius, 2, PopupTheme.Outline.WithAlpha(0.25f) * tint);
    });

    /// <summary>A pill of a colour: shadow, body, lighter top line, outline at 60 % brightness.</summary>
    public static Sprite Pill(Color fill) => new PictureSprite("Pill").Layer((p, r, tint) =>
    {
        var radius = r.Height / 2;
        p.FillRoundedRect(r with { Y = r.Y + 5 }, radius, PopupTheme.Shadow * tint);
        p.FillRoundedRect(r, radius, fill * tint);
        p.Line(new Vector2(r.X + radius, r.Y + 4), new Vector2(r.XMax - radius, r.Y + 4), 3, fill.Lerp(Color.White, 0.45f) * tint);
        p.StrokeRoundedRect(r, radius, 2, fill.Scaled(0.6f) * tint);
    });

    /// <summary>A five-pointed star, gold or empty grey, with a darker rim.</summary>
    public static Sprite Star(bool filled) => new PictureSprite(filled ? "Star" : "StarEmpty").Layer((p, r, tint) =>
    {
        var fill = filled ? PopupTheme.Star : PopupTheme.StarEmpty;
        var c = r.Center;
        var outer = MathF.Min(r.Width, r.Height) / 2;
        StarShape(p, c + new Vector2(0, 4), outer, PopupTheme.Shadow * tint);
        StarShape(p, c, outer, fill.Scaled(0.75f) * tint);
        StarShape(p, c, outer * 0.84f, fill * tint);
    });

    /// <summary>A gold coin with its outline and a shine.</summary>
    public static Sprite Coin() => new PictureSprite("Coin").Layer((p, r, tint) =>
    {
        var c = r.Center;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c + new Vector2(0, 3), radius, PopupTheme.Shadow * tint);
        p.FillCircle(c, radius, PopupTheme.GoldOutline * tint);
        p.FillCircle(c, radius * 0.84f, PopupTheme.Gold * tint);
        p.StrokeCircle(c, radius * 0.58f, radius * 0.1f, PopupTheme.GoldOutline.WithAlpha(0.7f) * tint);
        p.FillCircle(c + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.16f, Color.White.WithAlpha(0.8f) * tint);
    });

    /// <summary>A pointing hand: a round palm with a raised finger.</summary>
    public static Sprite Hand() => new PictureSprite("Hand").Layer((p, r, tint) =>
    {
        var skin = Color.Hex("#F2C4A0") * tint;
        var rim = Color.Hex("#F2C4A0").Scaled(0.6f) * tint;
        var w = r.Width;
        var finger = new RectF(r.Center.X - w * 0.12f, r.Y, w * 0.24f, r.Height * 0.6f);
        var palm = new RectF(r.X + w * 0.15f, r.Y + r.Height * 0.4f, w * 0.7f, r.Height * 0.6f);
        p.FillRoundedRect(finger.Inset(-3), w * 0.15f, rim);
        p.FillRoundedRect(palm.Inset(-3), w * 0.25f, rim);
        p.FillRoundedRect(finger, w * 0.12f, skin);
        p.FillRoundedRect(palm, w * 0.22f, skin);
    });

    /// <summary>The paddle figure of the aiming lesson.</summary>
    public static Sprite Paddle() => Pill(Color.Hex("#5CC8F0"));

    /// <summary>The ball figure of the aiming lesson.</summary>
    public static Sprite Ball() => new PictureSprite("Ball").Layer((p, r, tint) =>
    {
        var c = r.Center;
        var radius = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(c, radius, Color.Hex("#9AA3AD") * tint);
        p.FillCircle(c, radius * 0.85f, Color.White * tint);
        p.FillCircle(c + new Vector2(-radius * 0.3f, -radius * 0.3f), radius * 0.25f, Color.Hex("#E6EAF5") * tint);
    });

    /// <summary>The aiming arrow: a dotted shaft with a head, pointing up.</summary>
    public static Sprite Arrow() => new PictureSprite("Arrow").Layer((p, r, tint) =>
    {
        var white = Color.White.WithAlpha(0.9f) * tint;
        var x = r.Center.X;
        for (var y = r.YMax - 8; y > r.Y + 40; y -= 22) p.FillCircle(new Vector2(x, y), 6, white);
        p.FillTriangle(new Vector2(x, r.Y), new Vector2(x - 22, r.Y + 36), new Vector2(x + 22, r.Y + 36), white);
    });

    // A star as ten triangles around its centre, one point straight up.
    internal static void StarShape(IPainter p, Vector2 c, float outer, Color color)
    {
        var inner = outer * 0.45f;
        for (var i = 0; i < 5; i++)
        {
            var a0 = Angle(i * 72f);
            var aL = Angle(i * 72f - 36f);
            var aR = Angle(i * 72f + 36f);
            var tip = c + a0 * outer;
            p.FillTriangle(c, tip, c + aL * inner, color);
            p.FillTriangle(c, tip, c + aR * inner, color);
        }
    }

    // Direction on screen (y down) of an angle measured clockwise from straight up.
    private static Vector2 Angle(float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
    }
}

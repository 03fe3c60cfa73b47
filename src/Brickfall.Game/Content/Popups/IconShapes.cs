/*
 * Draws small icons straight onto a painter from filled circles, triangles, rectangles and lines.
 * The methods keep no state and do not call one another; a caller passes the centre, the size and
 * a tint that multiplies every colour, so one tint can fade or shade a whole icon. Y grows
 * downwards, so negative offsets lie above the centre. Later shapes cover earlier ones, which
 * makes the order of the calls part of the picture.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Popups;

/// <summary>Simple geometric icons drawn around a centre with a size, shared by the tutorial and mission pictures.</summary>
internal static class IconShapes
{
    public static readonly Color White = Color.White;

    /// <summary>
    /// The dark disc has the full radius and the fill covers 82% of it, so the rim stays inside r:
    /// with r = 50 the rim is 9 wide. The highlight goes last, up and to the left.
    /// </summary>
    public static void Ball(IPainter p, Vector2 c, float r, Color fill, Color tint)
    {
        p.FillCircle(c, r, fill.Scaled(0.6f) * tint);
        p.FillCircle(c, r * 0.82f, fill * tint);
        p.FillCircle(c + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.22f, White.WithAlpha(0.85f) * tint);
    }

    /// <summary>
    /// The rim lies outside the given size, 2 on each side, so leave room for it. Its radius grows
    /// by the same 2 to keep the round ends parallel: a 100 by 20 bar gets a 104 by 24 rim with
    /// radius 12.
    /// </summary>
    public static void Bar(IPainter p, Vector2 c, float width, float height, Color fill, Color tint)
    {
        var r = RectF.FromCenter(c, new Vector2(width, height));
        p.FillRoundedRect(r.Inset(-2), height / 2 + 2, fill.Scaled(0.6f) * tint);
        p.FillRoundedRect(r, height / 2, fill * tint);
    }

    /// <summary>
    /// The sign d mirrors the x offsets. With s = 50 and right set, the strokes run from (-20, -25)
    /// to the tip (20, 0) and from there to (-20, 25), 11 thick.
    /// </summary>
    public static void Chevron(IPainter p, Vector2 c, float s, bool right, Color color, Color tint)
    {
        var d = right ? 1f : -1f;
        p.Line(c + new Vector2(-d * s * 0.4f, -s * 0.5f), c + new Vector2(d * s * 0.4f, 0), s * 0.22f, color * tint);
        p.Line(c + new Vector2(d * s * 0.4f, 0), c + new Vector2(-d * s * 0.4f, s * 0.5f), s * 0.22f, color * tint);
    }

    /// <summary>
    /// A disc and a triangle make one tongue of fire; the smaller yellow pair must follow the red
    /// pair or it would be hidden.
    /// </summary>
    public static void Flame(IPainter p, Vector2 c, float s, Color tint)
    {
        p.FillCircle(c + new Vector2(0, s * 0.2f), s * 0.45f, Color.Hex("#E84A5F") * tint);
        p.FillTriangle(c + new Vector2(0, -s * 0.75f), c + new Vector2(-s * 0.42f, s * 0.1f), c + new Vector2(s * 0.42f, s * 0.1f), Color.Hex("#E84A5F") * tint);
        p.FillCircle(c + new Vector2(0, s * 0.3f), s * 0.26f, Color.Hex("#F7C948") * tint);
        p.FillTriangle(c + new Vector2(0, -s * 0.25f), c + new Vector2(-s * 0.24f, s * 0.25f), c + new Vector2(s * 0.24f, s * 0.25f), Color.Hex("#F7C948") * tint);
    }

    /// <summary>
    /// The second triangle is the first turned half round the centre, with each offset negated, so
    /// change both together.
    /// </summary>
    public static void Bolt(IPainter p, Vector2 c, float s, Color color, Color tint)
    {
        p.FillTriangle(c + new Vector2(s * 0.15f, -s * 0.7f), c + new Vector2(-s * 0.35f, s * 0.1f), c + new Vector2(s * 0.05f, s * 0.1f), color * tint);
        p.FillTriangle(c + new Vector2(-s * 0.15f, s * 0.7f), c + new Vector2(s * 0.35f, -s * 0.1f), c + new Vector2(-s * 0.05f, -s * 0.1f), color * tint);
    }

    /// <summary>
    /// The lobes sit 0.95 r from the middle, a little less than their radius, so they overlap and
    /// leave no slit. The triangle's upper corners, at 1.9 r, stay just within the lobes' outer
    /// edge at 1.95 r.
    /// </summary>
    public static void Heart(IPainter p, Vector2 c, float s, Color color, Color tint)
    {
        var r = s * 0.3f;
        p.FillCircle(c + new Vector2(-r * 0.95f, -r * 0.4f), r, color * tint);
        p.FillCircle(c + new Vector2(r * 0.95f, -r * 0.4f), r, color * tint);
        p.FillTriangle(c + new Vector2(-r * 1.9f, -r * 0.15f), c + new Vector2(r * 1.9f, -r * 0.15f), c + new Vector2(0, s * 0.6f), color * tint);
    }

    /// <summary>
    /// The fins are one wide triangle drawn first, so that the body covers its middle. The nose
    /// reaches 0.02 s below the body's top edge, which hides the seam.
    /// </summary>
    public static void Missile(IPainter p, Vector2 c, float s, Color tint)
    {
        var body = RectF.FromCenter(c + new Vector2(0, s * 0.1f), new Vector2(s * 0.3f, s * 0.8f));
        p.FillTriangle(c + new Vector2(-s * 0.35f, s * 0.55f), c + new Vector2(s * 0.35f, s * 0.55f), c + new Vector2(0, s * 0.1f), Color.Hex("#E84A5F") * tint);
        p.FillRoundedRect(body, s * 0.12f, Color.Hex("#E6EAF5") * tint);
        p.FillTriangle(c + new Vector2(0, -s * 0.65f), c + new Vector2(-s * 0.15f, -s * 0.28f), c + new Vector2(s * 0.15f, -s * 0.28f), Color.Hex("#E84A5F") * tint);
    }

    /// <summary>
    /// The legs are 0.25 s wide, the same as the ring's thickness (0.45 s less 0.2 s), and end at
    /// the centre's height where the half ring carries on. Change these numbers together. The white
    /// tips overlap the legs' upper ends by 0.04 s.
    /// </summary>
    public static void Magnet(IPainter p, Vector2 c, float s, Color tint)
    {
        var red = Color.Hex("#E84A5F") * tint;
        p.FillSector(c, s * 0.2f, s * 0.45f, 90, 270, red);
        p.FillRect(new RectF(c.X - s * 0.45f, c.Y - s * 0.5f, s * 0.25f, s * 0.5f), red);
        p.FillRect(new RectF(c.X + s * 0.2f, c.Y - s * 0.5f, s * 0.25f, s * 0.5f), red);
        p.FillRect(new RectF(c.X - s * 0.45f, c.Y - s * 0.6f, s * 0.25f, s * 0.14f), White * tint);
        p.FillRect(new RectF(c.X + s * 0.2f, c.Y - s * 0.6f, s * 0.25f, s * 0.14f), White * tint);
    }

    /// <summary>
    /// Two triangles share a base line to form the stone; the smaller gold pair over the darker
    /// pair leaves the rim showing.
    /// </summary>
    public static void Gem(IPainter p, Vector2 c, float s, Color tint)
    {
        var gold = Color.Hex("#F7C948") * tint;
        var rim = Color.Hex("#B8860B") * tint;
        p.FillTriangle(c + new Vector2(0, -s * 0.55f), c + new Vector2(-s * 0.5f, -s * 0.1f), c + new Vector2(s * 0.5f, -s * 0.1f), rim);
        p.FillTriangle(c + new Vector2(-s * 0.5f, -s * 0.1f), c + new Vector2(s * 0.5f, -s * 0.1f), c + new Vector2(0, s * 0.6f), rim);
        p.FillTriangle(c + new Vector2(0, -s * 0.42f), c + new Vector2(-s * 0.38f, -s * 0.08f), c + new Vector2(s * 0.38f, -s * 0.08f), gold);
        p.FillTriangle(c + new Vector2(-s * 0.38f, -s * 0.08f), c + new Vector2(s * 0.38f, -s * 0.08f), c + new Vector2(0, s * 0.45f), gold);
    }

    /// <summary>
    /// The halo is drawn only when lit, and before the glass so that it stays behind. Glass and
    /// socket meet 0.22 s below the centre.
    /// </summary>
    public static void Lamp(IPainter p, Vector2 c, float s, bool lit, Color tint)
    {
        var glass = lit ? Color.Hex("#F7C948") : Color.Hex("#C9CEDB");
        if (lit) p.FillCircle(c + new Vector2(0, -s * 0.1f), s * 0.55f, Color.Hex("#F7C948").WithAlpha(0.35f) * tint);
        p.FillCircle(c + new Vector2(0, -s * 0.12f), s * 0.34f, glass * tint);
        p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, s * 0.33f), new Vector2(s * 0.34f, s * 0.22f)), s * 0.05f, Color.Hex("#5A6270") * tint);
    }

    /// <summary>
    /// Both pupils are shifted 0.02 s to the right and 0.01 s down from their whites, so the eyes
    /// look the same way.
    /// </summary>
    public static void Mob(IPainter p, Vector2 c, float s, Color body, Color tint)
    {
        p.FillCircle(c, s * 0.45f, body.Scaled(0.6f) * tint);
        p.FillCircle(c, s * 0.4f, body * tint);
        p.FillCircle(c + new Vector2(-s * 0.15f, -s * 0.06f), s * 0.1f, White * tint);
        p.FillCircle(c + new Vector2(s * 0.15f, -s * 0.06f), s * 0.1f, White * tint);
        p.FillCircle(c + new Vector2(-s * 0.13f, -s * 0.05f), s * 0.05f, Color.Hex("#1E2440") * tint);
        p.FillCircle(c + new Vector2(s * 0.17f, -s * 0.05f), s * 0.05f, Color.Hex("#1E2440") * tint);
    }

    /// <summary>
    /// The spikes' feet reach half a unit into the band, a fixed amount that does not scale with s,
    /// so no seam shows between them.
    /// </summary>
    public static void Crown(IPainter p, Vector2 c, float s, Color tint)
    {
        var gold = Color.Hex("#F7C948") * tint;
        p.FillRect(new RectF(c.X - s * 0.3f, c.Y, s * 0.6f, s * 0.15f), gold);
        for (var i = -1; i <= 1; i++)
        {
            var x = c.X + i * s * 0.22f;
            p.FillTriangle(new Vector2(x - s * 0.1f, c.Y + 0.5f), new Vector2(x + s * 0.1f, c.Y + 0.5f), new Vector2(x, c.Y - s * 0.25f), gold);
        }
    }

    /// <summary>
    /// Unlike in Bar, the rim lies inside the given size; only the shadow reaches out, 4 below.
    /// Rim, corners and gloss are fixed amounts, and the gloss line starts 8 in from both sides, so
    /// w must be over 16 or its ends cross.
    /// </summary>
    public static void Block(IPainter p, Vector2 c, float w, float h, Color fill, Color tint)
    {
        var r = RectF.FromCenter(c, new Vector2(w, h));
        p.FillRoundedRect(r with { Y = r.Y + 4 }, 8, new Color(0, 0, 0, 0.35f) * tint);
        p.FillRoundedRect(r, 8, fill.Scaled(0.6f) * tint);
        p.FillRoundedRect(r.Inset(3), 6, fill * tint);
        p.Line(new Vector2(r.X + 8, r.Y + 6), new Vector2(r.XMax - 8, r.Y + 6), 2, fill.Lerp(White, 0.5f) * tint);
    }
}

/*
 * Draws one item icon by choosing a set of filled shapes for the kind and placing them around the
 * centre of the given rectangle. Offsets and sizes are multiples of s, half the shorter side, with
 * y growing downward, so an icon keeps its proportions at any size. Later shapes cover earlier
 * ones, which is why accents come last. The ink is used as given, while the tint multiplies only
 * the fixed palette colours, so a caller that fades an icon must fade both.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Powerups;

/// <summary>The icon of each item kind: simple figures drawn in one ink, recognisable at 40 units.</summary>
public static class ItemIcons
{
    /// <summary>Draws a kind's icon into a square.</summary>
    public static void Draw(IPainter p, EDropItem kind, RectF r, Color ink, Color tint)
    {
        // A 40-unit square gives s = 20. Some points lie at 1.05 * s, so an icon may reach one
        // unit past the square's edge.
        var s = MathF.Min(r.Width, r.Height) / 2;
        var c = r.Center;
        // A kind without a case draws nothing and raises no error, so a new kind needs its own
        // case here.
        switch (kind)
        {
            case EDropItem.BIGBALL:
                // The small ball ends at -0.5 * s and the large one starts at -0.47 * s, so a thin
                // gap keeps them apart as two balls.
                p.FillCircle(c + new Vector2(-0.75f * s, 0.35f * s), 0.25f * s, ink);
                p.FillCircle(c + new Vector2(0.25f * s, 0), 0.72f * s, ink);
                break;
            case EDropItem.FIREBALL:
                p.FillTriangle(c + new Vector2(0, -1.05f * s), c + new Vector2(-0.62f * s, 0.2f * s), c + new Vector2(0.62f * s, 0.2f * s), ink);
                p.FillCircle(c + new Vector2(0, 0.3f * s), 0.62f * s, ink);
                // The yellow core goes on last, since the inked flame would hide it.
                p.FillCircle(c + new Vector2(0, 0.42f * s), 0.32f * s, Palette.Yellow * tint);
                break;
            case EDropItem.LIGHTNINGBALL:
                Bolt(p, c, s, ink);
                break;
            case EDropItem.MISSILE:
                p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, 0.05f * s), new Vector2(0.5f * s, 1.2f * s)), 0.2f * s, ink);
                p.FillTriangle(c + new Vector2(0, -1.05f * s), c + new Vector2(-0.25f * s, -0.5f * s), c + new Vector2(0.25f * s, -0.5f * s), ink);
                p.FillTriangle(c + new Vector2(-0.25f * s, 0.2f * s), c + new Vector2(-0.6f * s, 0.7f * s), c + new Vector2(-0.25f * s, 0.6f * s), ink);
                p.FillTriangle(c + new Vector2(0.25f * s, 0.2f * s), c + new Vector2(0.6f * s, 0.7f * s), c + new Vector2(0.25f * s, 0.6f * s), ink);
                // The flame starts at 0.68 * s, just under the body's end at 0.65 * s, so the two
                // read as separate parts.
                p.FillTriangle(c + new Vector2(-0.2f * s, 0.68f * s), c + new Vector2(0.2f * s, 0.68f * s), c + new Vector2(0, 1.05f * s), Palette.Orange * tint);
                break;
            case EDropItem.THREEBALL:
                p.FillCircle(c + new Vector2(0, -0.45f * s), 0.36f * s, ink);
                p.FillCircle(c + new Vector2(-0.5f * s, 0.4f * s), 0.36f * s, ink);
                p.FillCircle(c + new Vector2(0.5f * s, 0.4f * s), 0.36f * s, ink);
                break;
            case EDropItem.LONGBAR:
                p.FillRoundedRect(RectF.FromCenter(c, new Vector2(1.1f * s, 0.36f * s)), 0.18f * s, ink);
                // The arrows start just outside the bar, whose half width is 0.55 * s, and point
                // outward to 1.0 * s.
                Arrow(p, c + new Vector2(-0.58f * s, 0), -1, s, ink);
                Arrow(p, c + new Vector2(0.58f * s, 0), 1, s, ink);
                break;
            case EDropItem.SHORTBAR:
                p.FillRoundedRect(RectF.FromCenter(c, new Vector2(0.6f * s, 0.36f * s)), 0.18f * s, ink);
                // Here the directions are swapped: the left arrow runs from -0.62 * s to -0.2 * s,
                // so its point sinks into the bar, whose edge is at -0.3 * s, and seems to squeeze
                // it.
                Arrow(p, c + new Vector2(-0.62f * s, 0), 1, s, ink);
                Arrow(p, c + new Vector2(0.62f * s, 0), -1, s, ink);
                break;
            case EDropItem.FESTBALL:
                // The first triangle's point and the second one's base both fall at 0.1 * s, so
                // they touch like a fast-forward sign.
                Chevron(p, c + new Vector2(-0.35f * s, 0), s, ink);
                Chevron(p, c + new Vector2(0.3f * s, 0), s, ink);
                break;
            case EDropItem.SLOWBALL:
                // An hourglass.
                p.FillRect(RectF.FromCenter(c + new Vector2(0, -0.85f * s), new Vector2(1.1f * s, 0.18f * s)), ink);
                p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.85f * s), new Vector2(1.1f * s, 0.18f * s)), ink);
                p.FillTriangle(c + new Vector2(-0.45f * s, -0.75f * s), c + new Vector2(0.45f * s, -0.75f * s), c, ink);
                p.FillTriangle(c + new Vector2(-0.45f * s, 0.75f * s), c + new Vector2(0.45f * s, 0.75f * s), c, ink);
                break;
            case EDropItem.MAGNET:
                // Angles count from straight up, so 90 to 270 is the lower half ring. The legs are
                // 0.45 * s wide, the ring's own thickness (0.8 - 0.35), and end at its centre
                // line, 0.1 * s, so the horseshoe joins without a step.
                p.FillSector(c + new Vector2(0, 0.1f * s), 0.35f * s, 0.8f * s, 90f, 270f, ink);
                p.FillRect(new RectF(c.X - 0.8f * s, c.Y - 0.75f * s, 0.45f * s, 0.85f * s), ink);
                p.FillRect(new RectF(c.X + 0.35f * s, c.Y - 0.75f * s, 0.45f * s, 0.85f * s), ink);
                // The pole tips overlap the legs by 0.05 * s and must be painted after them.
                p.FillRect(new RectF(c.X - 0.8f * s, c.Y - 0.95f * s, 0.45f * s, 0.25f * s), Palette.Panel * tint);
                p.FillRect(new RectF(c.X + 0.35f * s, c.Y - 0.95f * s, 0.45f * s, 0.25f * s), Palette.Panel * tint);
                break;
            case EDropItem.LIFE:
                // The heart is always red: this case leaves the ink unused and follows only the
                // tint.
                var red = Palette.Red * tint;
                p.FillCircle(c + new Vector2(-0.42f * s, -0.22f * s), 0.5f * s, red);
                p.FillCircle(c + new Vector2(0.42f * s, -0.22f * s), 0.5f * s, red);
                p.FillTriangle(c + new Vector2(-0.9f * s, -0.05f * s), c + new Vector2(0.9f * s, -0.05f * s), c + new Vector2(0, 0.9f * s), red);
                break;
        }
    }

    /// <summary>A zigzag bolt, top right to bottom left.</summary>
    public static void Bolt(IPainter p, Vector2 c, float s, Color ink)
    {
        // The second triangle is the first with every offset negated, a half turn about c; keep
        // them in step when changing one. They overlap around the centre, which joins them into
        // one bolt.
        p.FillTriangle(c + new Vector2(0.25f * s, -1f * s), c + new Vector2(-0.5f * s, 0.15f * s), c + new Vector2(0.1f * s, 0.1f * s), ink);
        p.FillTriangle(c + new Vector2(-0.25f * s, 1f * s), c + new Vector2(0.5f * s, -0.15f * s), c + new Vector2(-0.1f * s, -0.1f * s), ink);
    }

    /// <summary>
    /// The tip argument is the middle of the arrow's base; the point lies 0.42 * s further along
    /// dir, which is 1 for right and -1 for left.
    /// </summary>
    private static void Arrow(IPainter p, Vector2 tip, float dir, float s, Color ink)
        => p.FillTriangle(tip + new Vector2(dir * 0.42f * s, 0), tip + new Vector2(0, -0.38f * s), tip + new Vector2(0, 0.38f * s), ink);

    /// <summary>
    /// A solid triangle pointing right, from 0.2 * s behind the given point to 0.45 * s ahead of
    /// it.
    /// </summary>
    private static void Chevron(IPainter p, Vector2 at, float s, Color ink)
    {
        p.FillTriangle(at + new Vector2(0.45f * s, 0), at + new Vector2(-0.2f * s, -0.7f * s), at + new Vector2(-0.2f * s, 0.7f * s), ink);
    }
}

/*
 * Draws the main screen's icons in code: each callback gets a painter, the target rectangle and a
 * tint. Sizes are largely fractions of the rectangle's shorter side, so pictures keep their
 * proportions when scaled. Y grows downwards here, so negative offsets go up. Later shapes paint
 * over earlier ones, which makes the order of the calls part of the picture. The fixed pictures
 * are shared static fields, while Link builds a new sprite on every call.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The main screen's pictures: stage button states, star rows, the badge, the marker and the corner icons.</summary>
public static class FrontPictures
{
    /// <summary>Stage button looks: [0] locked, [1] next to play, [2] cleared.</summary>
    public static readonly Sprite[] StageButtons =
    [
        StageTile("StageLocked", Color.Hex("#6F7FB8"), lockMark: true),
        StageTile("StageNext", Palette.Orange, lockMark: false),
        StageTile("StageCleared", Palette.Secondary, lockMark: false),
    ];

    /// <summary>Star rows: [0] one star, [1] two, [2] three; stars not earned are not drawn.</summary>
    public static readonly Sprite[] StarRows = [StarRow(1), StarRow(2), StarRow(3)];

    /// <summary>The reward-box badge: a small gift box.</summary>
    public static readonly Sprite RewardBox = new PictureSprite("RewardBox").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The box spans -0.2s to 0.4s vertically and the lid -0.3s to -0.1s, so the lid, painted
        // second, hides the box's top edge without a gap.
        var box = RectF.FromCenter(c + new Vector2(0, 0.1f * s), new Vector2(0.8f * s, 0.6f * s));
        SoftShapes.RoundedBox(p, box, 0.1f * s, Palette.Danger * t);
        var lid = RectF.FromCenter(c + new Vector2(0, -0.2f * s), new Vector2(0.9f * s, 0.2f * s));
        SoftShapes.RoundedBox(p, lid, 0.06f * s, Palette.Red.Lerp(Color.White, 0.2f) * t);
        // Painted after box and lid so the ribbon crosses both; the bow's circles leave 0.04s
        // between them, which the 0.14s wide ribbon fills.
        p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.05f * s), new Vector2(0.14f * s, 0.8f * s)), Palette.Gold * t);
        p.FillCircle(c + new Vector2(-0.12f * s, -0.36f * s), 0.1f * s, Palette.Gold * t);
        p.FillCircle(c + new Vector2(0.12f * s, -0.36f * s), 0.1f * s, Palette.Gold * t);
    });

    /// <summary>A padlock, shown large over a locked stage that was tapped.</summary>
    public static readonly Sprite Lock = new PictureSprite("Lock").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // A full ring serves as the shackle: the body starts at -0.1s, just below the ring's
        // centre at -0.14s, and covers the rest, so it must be painted after it.
        p.StrokeCircle(c + new Vector2(0, -0.14f * s), 0.2f * s, 0.09f * s, Palette.GoldOutline * t);
        var body = RectF.FromCenter(c + new Vector2(0, 0.16f * s), new Vector2(0.72f * s, 0.52f * s));
        SoftShapes.RoundedBox(p, body, 0.1f * s, Palette.Gold * t);
        p.FillCircle(c + new Vector2(0, 0.11f * s), 0.07f * s, Palette.GoldOutline * t);
        p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.2f * s), new Vector2(0.05f * s, 0.14f * s)), Palette.GoldOutline * t);
    });

    /// <summary>The marker ring around the next stage to play.</summary>
    public static readonly Sprite Marker = new PictureSprite("Marker").Layer((p, r, t) =>
    {
        // Only the corner radii scale with the picture; insets and line widths are fixed units. A
        // 100-unit square gets radii of 17.5 and 15.
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        p.StrokeRoundedRect(r.Inset(2), radius * 0.35f, 6, Palette.Gold * t);
        p.StrokeRoundedRect(r.Inset(9), radius * 0.3f, 2, Color.White.WithAlpha(0.7f * t.A));
    });

    /// <summary>The settings gear.</summary>
    public static readonly Sprite Settings = new PictureSprite("Settings").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        p.FillCircle(c, s, Palette.Secondary * t);
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees; sine for x and negated cosine for y put the first tooth at the
            // top and go clockwise.
            var a = MathF.PI * i / 4f;
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            p.FillCircle(c + d * s * 0.55f, s * 0.16f, Color.White * t);
        }
        // The teeth reach inwards to 0.39s, so this hub of 0.5s overlaps them and joins them into
        // one gear.
        p.FillCircle(c, s * 0.5f, Color.White * t);
        p.FillCircle(c, s * 0.22f, Palette.Secondary * t);
    });

    /// <summary>The roulette wheel.</summary>
    public static readonly Sprite Roulette = new PictureSprite("Roulette").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        p.FillCircle(c, s, Palette.GoldOutline * t);
        Color[] colours = [Palette.Red, Palette.Yellow, Palette.Green, Palette.LightBlue, Palette.Purple, Palette.Orange];
        // Six sectors of 60 degrees close the circle, so the loop count, the angle and the number
        // of colours must change together. Stopping at 0.86s leaves the gold rim visible.
        for (var i = 0; i < 6; i++) p.FillSector(c, 0, s * 0.86f, i * 60, i * 60 + 60, colours[i] * t);
        p.FillCircle(c, s * 0.18f, Color.White * t);
        // The pointer's tip is at 0.7s, past the rim and inside the coloured sectors, so it
        // visibly picks one.
        p.FillTriangle(c + new Vector2(-0.14f * s, -s * 1.02f), c + new Vector2(0.14f * s, -s * 1.02f), c + new Vector2(0, -s * 0.7f), Color.White * t);
    });

    /// <summary>The star chest.</summary>
    public static readonly Sprite Chest = new PictureSprite("Chest").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // Body and lid overlap by 0.07s, and the gold clasp, painted last, straddles that seam.
        SoftShapes.RoundedBox(p, RectF.FromCenter(c + new Vector2(0, 0.12f * s), new Vector2(0.86f * s, 0.5f * s)), 0.08f * s, Palette.Brown * t);
        SoftShapes.RoundedBox(p, RectF.FromCenter(c + new Vector2(0, -0.2f * s), new Vector2(0.9f * s, 0.28f * s)), 0.12f * s, Palette.LightBrown * t);
        p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.02f * s), new Vector2(0.16f * s, 0.2f * s)), Palette.Gold * t);
    });

    /// <summary>A link reward's round badge with a letter-free figure: a thumb-like heart (social) or a grid of games.</summary>
    public static Sprite Link(bool social) => new PictureSprite(social ? "LinkSocial" : "LinkGames").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        p.FillCircle(c, s, (social ? Palette.Secondary : Palette.Primary) * t);
        if (social)
        {
            // The heart takes half the badge's diameter; only the tint's alpha is passed on, so it
            // fades with the badge but does not take its colour.
            HudPictures.Life.Draw(p, RectF.FromCenter(c, new Vector2(s, s)), Color.White.WithAlpha(t.A));
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the half picks the row: 0 is top left, 1 top
            // right, 2 bottom left, 3 bottom right. Squares of 0.38s at 0.25s from the centre
            // leave gaps of 0.12s.
            var o = new Vector2(i % 2 == 0 ? -0.25f : 0.25f, i < 2 ? -0.25f : 0.25f) * s;
            p.FillRoundedRect(RectF.FromCenter(c + o, new Vector2(0.38f * s, 0.38f * s)), 0.08f * s, Color.White * t);
        }
    });

    private static Sprite StageTile(string name, Color fill, bool lockMark) => new PictureSprite(name).Layer((p, r, t) =>
    {
        var radius = MathF.Min(r.Width, r.Height) * 0.22f;
        SoftShapes.RoundedBox(p, r, radius, fill * t);
        if (!lockMark) return;
        var s = MathF.Min(r.Width, r.Height);
        // Anchored to the top right corner, away from the tile's middle: on a 100-unit tile the
        // mark's centre is 20 units in from both edges.
        var c = new Vector2(r.XMax - 0.2f * s, r.Y + 0.2f * s);
        p.StrokeCircle(c + new Vector2(0, -0.03f * s), 0.06f * s, 3, Color.White.WithAlpha(0.75f * t.A));
        p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, 0.04f * s), new Vector2(0.16f * s, 0.12f * s)), 3, Color.White.WithAlpha(0.75f * t.A));
    });

    // Only the stars that were earned, centred as a group; the middle one of three sits a little higher.
    private static Sprite StarRow(int earned) => new PictureSprite($"Stars{earned}").Layer((p, r, t) =>
    {
        // A third of the width is reserved per star whatever the count, so one, two and three
        // stars come out at the same size.
        var size = MathF.Min(r.Width / 3f, r.Height);
        for (var i = 0; i < earned; i++)
        {
            // Centres the group on zero: one star gives 0, two give -0.5 and 0.5, three give -1, 0
            // and 1. In a 150 by 60 rectangle the size is 50, so three stars sit at -47.5, 0 and
            // 47.5, the middle one raised by 6.
            var offset = i - (earned - 1) * 0.5f;
            var lift = earned == 3 && i == 1 ? -size * 0.12f : 0;
            var c = new Vector2(r.Center.X + offset * size * 0.95f, r.Center.Y + lift);
            Filled.Draw(p, RectF.FromCenter(c, new Vector2(size, size)), t);
        }
    });

    /// <summary>
    /// Static fields initialise in textual order, so this is still null while StarRows is being
    /// built. StarRow must therefore read it inside the drawing callback, not while creating the
    /// sprite.
    /// </summary>
    private static readonly Sprite Filled = HudPictures.Star(Palette.Star);
}

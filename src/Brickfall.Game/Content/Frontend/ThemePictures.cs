/*
 * Draws the themed map's artwork in code. Each picture is a PictureSprite with one layer: a
 * callback that gets a painter p, the target rectangle r and a tint t, and paints back to front,
 * so later shapes cover earlier ones. Positions are fractions of the rectangle with y growing
 * downwards. Wallpaper, ground and band follow both of its sides, while the other pictures scale
 * by the shorter side around the centre and so keep their proportions. The fixed pictures are
 * created once with the class; Band makes a new one per call.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The themed map's pictures: wallpaper, ground, strip bands, decorations, the end flag and the two icons.</summary>
public static class ThemePictures
{
    private static readonly Color Sky = Color.Hex("#23347F");

    /// <summary>One wallpaper tile: flat sky with soft clouds and faint dots kept off the edges, so tiles stack seamlessly.</summary>
    public static readonly Sprite Wallpaper = new PictureSprite("MapWallpaper").Layer((p, r, t) =>
    {
        p.FillRect(r, Sky * t);
        var w = r.Width;
        var h = r.Height;
        (float X, float Y, float S)[] clouds = [(0.18f, 0.16f, 1f), (0.78f, 0.38f, 0.8f), (0.3f, 0.62f, 0.9f), (0.82f, 0.84f, 1.1f)];
        // Each cloud is a middle puff with a smaller one on either side, set slightly lower. The
        // largest, s = 1.1, has k = 50.6 and reaches about 94 to the right of its centre; on a
        // 750-wide tile that is 615 + 94 = 709, inside the edge.
        foreach (var (x, y, s) in clouds)
        {
            var c = new Vector2(r.X + x * w, r.Y + y * h);
            var k = 46f * s;
            // Only the tint's alpha is used, so the clouds fade with the picture but stay white
            // under a coloured tint.
            var fill = Color.White.WithAlpha(0.08f * t.A);
            p.FillCircle(c, k, fill);
            p.FillCircle(c + new Vector2(-1.1f * k, 0.35f * k), 0.7f * k, fill);
            p.FillCircle(c + new Vector2(1.1f * k, 0.3f * k), 0.75f * k, fill);
        }
        for (var i = 0; i < 18; i++)
        {
            var x = r.X + (0.05f + 0.9f * ((i * 37) % 18) / 18f) * w;
            var y = r.Y + (0.04f + 0.92f * i / 18f) * h;
            p.FillCircle(new Vector2(x, y), 3 + i % 3, Color.White.WithAlpha(0.12f * t.A));
        }
    });

    /// <summary>The ground under stage 1: two rolling hills.</summary>
    public static readonly Sprite Ground = new PictureSprite("MapGround").Layer((p, r, t) =>
    {
        var w = r.Width;
        // Both hills are circles centred below the picture's bottom edge, so only their caps show.
        // Their crests are level: 1.25 - 1.05 and 1.35 - 1.15 both give 0.2 of the height from the
        // top.
        p.FillCircle(new Vector2(r.X + 0.2f * w, r.Y + 1.25f * r.Height), 1.05f * r.Height, Palette.Green.Scaled(0.8f) * t);
        p.FillCircle(new Vector2(r.X + 0.85f * w, r.Y + 1.35f * r.Height), 1.15f * r.Height, Palette.Green * t);
        // Painted last, so the bottom quarter is one even shade over both hills.
        p.FillRect(new RectF(r.X, r.Y + 0.75f * r.Height, w, 0.25f * r.Height), Palette.Green.Scaled(0.9f) * t);
    });

    /// <summary>A strip's band: the soft road its buttons stand on, in the template's colour.</summary>
    public static Sprite Band(Color colour) => new PictureSprite($"MapBand{colour}").Layer((p, r, t) =>
    {
        // In a 750 by 200 strip this is 726 by 156, which leaves 12 free at each side and 22 above
        // and below.
        var band = RectF.FromCenter(r.Center, new Vector2(r.Width - 24, r.Height * 0.78f));
        p.FillRoundedRect(band, band.Height * 0.4f, colour.WithAlpha(0.22f) * t);
        p.StrokeRoundedRect(band, band.Height * 0.4f, 3, colour.WithAlpha(0.35f) * t);
    });

    /// <summary>Decorations: [0] tree, [1] flower bush, [2] rock, [3] windmill.</summary>
    public static readonly Sprite[] Decorations = [Tree(), Bush(), Rock(), Windmill()];

    /// <summary>The flag above the end sign.</summary>
    public static readonly Sprite Flag = new PictureSprite("MapFlag").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        // The pole's right edge is at -0.2 + 0.03 = -0.17 of s, exactly where the cloth's two left
        // corners sit, so moving one means moving the other. The gold ball covers the pole's top
        // end.
        p.FillRect(RectF.FromCenter(c + new Vector2(-0.2f * s, 0.05f * s), new Vector2(0.06f * s, 0.8f * s)), Palette.LightBrown * t);
        p.FillTriangle(c + new Vector2(-0.17f * s, -0.35f * s), c + new Vector2(0.35f * s, -0.2f * s), c + new Vector2(-0.17f * s, -0.05f * s), Palette.Red * t);
        p.FillCircle(c + new Vector2(-0.2f * s, -0.37f * s), 0.05f * s, Palette.Gold * t);
    });

    /// <summary>The back arrow in a round badge.</summary>
    public static readonly Sprite Back = new PictureSprite("MapBack").Layer((p, r, t) =>
    {
        // Half the shorter side, so s is the badge's radius here and not its full width.
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        p.FillCircle(c, s, Palette.Secondary * t);
        p.FillTriangle(c + new Vector2(-0.5f * s, 0), c + new Vector2(0, -0.42f * s), c + new Vector2(0, 0.42f * s), Color.White * t);
        // The shaft runs from -0.05 to 0.45 of s and so overlaps the arrowhead's base at 0, which
        // leaves no seam between them.
        p.FillRect(RectF.FromCenter(c + new Vector2(0.2f * s, 0), new Vector2(0.5f * s, 0.28f * s)), Color.White * t);
    });

    /// <summary>The main screen's map icon: a folded map with a dotted route and a pin.</summary>
    public static readonly Sprite MapIcon = new PictureSprite("MapIcon").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        p.FillCircle(c, s, Palette.Secondary * t);
        Color[] panels = [Palette.LightGreen, Palette.Skin, Palette.LightGreen];
        for (var i = 0; i < 3; i++)
        {
            // The step equals the panel width, 0.36 of s, so the three panels meet edge to edge.
            // The middle one is shifted down by 0.08, which makes the sheet look folded.
            var x = c.X + (i - 1) * 0.36f * s;
            var lift = i == 1 ? 0.08f * s : 0f;
            p.FillRect(new RectF(x - 0.18f * s, c.Y - 0.45f * s + lift, 0.36f * s, 0.85f * s), panels[i] * t);
        }
        // The dots climb to the right, from (-0.4, 0.25) to (0.35, -0.11), and end just below the
        // pin.
        for (var i = 0; i < 4; i++) p.FillCircle(c + new Vector2((-0.4f + 0.25f * i) * s, (0.25f - 0.12f * i) * s), 0.05f * s, Palette.Red * t);
        p.FillCircle(c + new Vector2(0.38f * s, -0.3f * s), 0.13f * s, Palette.Red * t);
        p.FillCircle(c + new Vector2(0.38f * s, -0.3f * s), 0.05f * s, Color.White * t);
    });

    private static Sprite Tree() => new PictureSprite("MapTree").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        p.FillRect(RectF.FromCenter(c + new Vector2(0, 0.3f * s), new Vector2(0.14f * s, 0.34f * s)), Palette.Brown * t);
        // The crown reaches down to 0.24 of s and the trunk starts at 0.13, so the crown has to be
        // painted after the trunk to hide its top.
        p.FillCircle(c + new Vector2(0, -0.08f * s), 0.32f * s, Palette.Green * t);
        p.FillCircle(c + new Vector2(-0.16f * s, 0.06f * s), 0.2f * s, Palette.Green.Scaled(0.85f) * t);
        p.FillCircle(c + new Vector2(0.17f * s, 0.05f * s), 0.2f * s, Palette.LightGreen * t);
        p.StrokeCircle(c + new Vector2(0, -0.08f * s), 0.32f * s, 3, Palette.OutlineOf(Palette.Green) * t);
    });

    private static Sprite Bush() => new PictureSprite("MapBush").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center + new Vector2(0, 0.12f * s);
        p.FillCircle(c + new Vector2(-0.18f * s, 0.05f * s), 0.2f * s, Palette.Green.Scaled(0.85f) * t);
        p.FillCircle(c + new Vector2(0.18f * s, 0.05f * s), 0.2f * s, Palette.Green.Scaled(0.85f) * t);
        p.FillCircle(c, 0.26f * s, Palette.Green * t);
        Color[] petals = [Palette.Red, Palette.Yellow, Palette.Purple];
        // The middle flower sits higher than the outer two, at -0.16 against -0.04, following the
        // round top of the bush.
        for (var i = 0; i < 3; i++) p.FillCircle(c + new Vector2((i - 1) * 0.17f * s, (i == 1 ? -0.16f : -0.04f) * s), 0.07f * s, petals[i] * t);
    });

    private static Sprite Rock() => new PictureSprite("MapRock").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center + new Vector2(0, 0.14f * s);
        SoftShapes.RoundedBox(p, RectF.FromCenter(c, new Vector2(0.62f * s, 0.4f * s)), 0.16f * s, Palette.Grey * t);
        // Both stones end at 0.2 of s below the shared centre (0.08 + 0.12 for this one), so they
        // rest on the same ground line.
        SoftShapes.RoundedBox(p, RectF.FromCenter(c + new Vector2(0.2f * s, 0.08f * s), new Vector2(0.3f * s, 0.24f * s)), 0.1f * s, Palette.Grey.Scaled(0.8f) * t);
        p.FillCircle(c + new Vector2(-0.14f * s, -0.08f * s), 0.05f * s, Palette.LightGreen * t);
    });

    private static Sprite Windmill() => new PictureSprite("MapWindmill").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        p.FillTriangle(c + new Vector2(-0.14f * s, 0.42f * s), c + new Vector2(0.14f * s, 0.42f * s), c + new Vector2(0, -0.12f * s), Palette.Skin * t);
        for (var i = 0; i < 4; i++)
        {
            // The blades point along the diagonals, at 45, 135, 225 and 315 degrees. d is the
            // blade's direction and n is d turned by a quarter, so each blade widens to the same
            // side and the wheel seems to turn one way.
            var a = MathF.PI * (0.25f + 0.5f * i);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var hub = c + new Vector2(0, -0.12f * s);
            p.FillTriangle(hub, hub + d * 0.34f * s, hub + d * 0.3f * s + n * 0.1f * s, Color.White * t);
        }
        p.FillCircle(c + new Vector2(0, -0.12f * s), 0.04f * s, Palette.Brown * t);
    });
}

/*
 * Describes each obstacle picture as drawing code rather than an image file. Each factory returns
 * a new named PictureSprite whose layer receives a painter p, a rectangle r and a tint t when it
 * is drawn. Shapes are sized mostly from r, and colours are multiplied by t, so a picture follows
 * its object's size, tint and fade. Within a layer, later shapes cover earlier ones, so the order
 * of the calls matters. Relic uses the Gem helper, which in turn uses Sparkle; the other pictures
 * stand alone.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Obstacles;

/// <summary>
/// The obstacles' pictures: a gem in a gold setting, a lamp that is plainly dark or plainly shining, a portal frame
/// and its swirl, a small round creature, the faint track of a moving block and the boss's health gauge.
/// </summary>
public static class ObstaclePictures
{
    private static readonly Color GemLight = Color.Hex("#8FE3FF");
    private static readonly Color GemMid = StagePalette.Fill(EColor.LIGHTBLUE);
    private static readonly Color GemDeep = StagePalette.Fill(EColor.BLUE);
    private static readonly Color GoldRim = Color.Hex("#B8860B");
    private static readonly Color Recess = Color.Hex("#4A3316");
    private static readonly Color Housing = Color.Hex("#2C3140");
    private static readonly Color GlassOff = Color.Hex("#4B5266");
    private static readonly Color GlassOn = Color.Hex("#FFE066");
    private static readonly Color PortalFrame = Color.Hex("#3B2560");
    private static readonly Color MobBody = StagePalette.Fill(EColor.LIGHTGREEN);

    /// <summary>The relic: a faceted gem held by four prongs in a gold setting.</summary>
    public static Sprite Relic() => new PictureSprite("Obstacle_Relic").Layer((p, r, t) =>
    {
        BlockPictures.Body(p, r, StagePalette.Gold * t, GoldRim * t);
        // The bottom 4 units are left out before the inset, so the recess is centred on the
        // block's face above that strip.
        var inner = (r with { Height = r.Height - 4 }).Inset(9);
        p.FillRoundedRect(inner, 10, Recess * t);
        p.StrokeRoundedRect(inner, 10, 2, GoldRim * t);
        var c = inner.Center;
        // For a recess whose short side is 100, s is 42 and the prongs reach 0.94 × s, about 39,
        // from the centre, inside the 50 available.
        var s = MathF.Min(inner.Width, inner.Height) * 0.42f;
        foreach (var d in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
            p.FillCircle(c + d * s * 0.78f, s * 0.16f, StagePalette.Gold * t);
        Gem(p, c, s, t);
    });

    /// <summary>A cut gem: table, crown facets and pavilion, with a glint.</summary>
    public static void Gem(IPainter p, Vector2 c, float s, Color t)
    {
        // The points are fractions of s around c, with y growing downwards: the flat top lies at
        // -0.75 s, the widest line at -0.25 s and the tip at 0.95 s. The gem is therefore 1.8 s
        // wide and 1.7 s high.
        var tl = c + new Vector2(-s * 0.45f, -s * 0.75f);
        var tr = c + new Vector2(s * 0.45f, -s * 0.75f);
        var l = c + new Vector2(-s * 0.9f, -s * 0.25f);
        var rt = c + new Vector2(s * 0.9f, -s * 0.25f);
        var bottom = c + new Vector2(0, s * 0.95f);
        var girdle = c + new Vector2(0, -s * 0.25f);
        // Five triangles share these points, so the facets meet without gaps. The darker lower
        // right and the lighter top suggest light from above; the edge lines follow so that they
        // stay visible over the fills.
        p.FillTriangle(l, bottom, girdle, GemMid * t);
        p.FillTriangle(girdle, bottom, rt, GemDeep * t);
        p.FillTriangle(tl, l, girdle, GemMid * t);
        p.FillTriangle(tl, girdle, tr, GemLight * t);
        p.FillTriangle(tr, girdle, rt, GemMid * t);
        var edge = Color.White.WithAlpha(0.55f) * t;
        p.Line(l, rt, 1.5f, edge);
        p.Line(tl, tr, 1.5f, edge);
        p.Line(girdle, bottom, 1f, Color.White.WithAlpha(0.3f) * t);
        Sparkle(p, c + new Vector2(s * 0.55f, -s * 0.7f), s * 0.3f, Color.White * t);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(IPainter p, Vector2 c, float s, Color color)
    {
        // Four thin triangles, one for each direction, have bases 0.44 s wide that cross at the
        // centre.
        p.FillTriangle(c + new Vector2(0, -s), c + new Vector2(s * 0.22f, 0), c + new Vector2(-s * 0.22f, 0), color);
        p.FillTriangle(c + new Vector2(0, s), c + new Vector2(-s * 0.22f, 0), c + new Vector2(s * 0.22f, 0), color);
        p.FillTriangle(c + new Vector2(-s, 0), c + new Vector2(0, -s * 0.22f), c + new Vector2(0, s * 0.22f), color);
        p.FillTriangle(c + new Vector2(s, 0), c + new Vector2(0, s * 0.22f), c + new Vector2(0, -s * 0.22f), color);
    }

    /// <summary>The lamp, lit or dark; the band at its foot carries the layout's colour.</summary>
    public static Sprite Lamp(bool lit, EColor color) => new PictureSprite($"Obstacle_Lamp_{(lit ? "On" : "Off")}_{color}").Layer((p, r, t) =>
    {
        // A lit lamp also gets a slightly paler housing, 12% of the way to white; the rim colour
        // is the same in both states.
        var housing = lit ? Housing.Lerp(Color.White, 0.12f) : Housing;
        BlockPictures.Body(p, r, housing * t, Housing.Scaled(0.6f) * t);
        var body = r with { Height = r.Height - 4 };
        var c = new Vector2(body.Center.X, body.Y + body.Height * 0.42f);
        // The bulb depends on the shorter side, so it stays round. At a body width of 100, if that
        // is the shorter side, the radius is 30 and the rays end 48 from the centre, just inside
        // the edge.
        var radius = MathF.Min(body.Width, body.Height) * 0.3f;
        if (lit)
        {
            // The two halos go down before the glass, which covers their middles and leaves only a
            // soft ring, stronger near the bulb.
            p.FillCircle(c, radius * 1.45f, GlassOn.WithAlpha(0.22f) * t);
            p.FillCircle(c, radius * 1.2f, GlassOn.WithAlpha(0.35f) * t);
            for (var i = 0; i < 8; i++)
            {
                // Eight rays stand 45 degrees apart, each running from 1.25 to 1.6 radii, so they
                // start clear of the glass.
                var a = i * MathF.PI / 4;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                p.Line(c + d * radius * 1.25f, c + d * radius * 1.6f, 2.5f, GlassOn.WithAlpha(0.9f) * t);
            }
        }
        p.FillCircle(c, radius, (lit ? GlassOn : GlassOff) * t);
        p.StrokeCircle(c, radius, 2, (lit ? Color.Hex("#E0A800") : Color.Hex("#2A2F3C")) * t);
        // The filament: white-hot when lit, a dull wire when dark.
        var wire = lit ? Color.White : Color.Hex("#7A8194");
        // Three strokes sharing their end points form one zigzag: up, down and up again.
        p.Line(c + new Vector2(-radius * 0.35f, radius * 0.2f), c + new Vector2(-radius * 0.12f, -radius * 0.2f), 2, wire * t);
        p.Line(c + new Vector2(-radius * 0.12f, -radius * 0.2f), c + new Vector2(radius * 0.12f, radius * 0.2f), 2, wire * t);
        p.Line(c + new Vector2(radius * 0.12f, radius * 0.2f), c + new Vector2(radius * 0.35f, -radius * 0.2f), 2, wire * t);
        if (lit) p.FillCircle(c + new Vector2(-radius * 0.4f, -radius * 0.45f), radius * 0.18f, Color.White.WithAlpha(0.9f) * t);
        // The socket spans about 0.98 to 1.43 radii below the centre, so it just overlaps the foot
        // of the glass and hides the start of the lowest ray.
        var socket = RectF.FromCenter(new Vector2(c.X, c.Y + radius * 1.2f), new Vector2(radius * 1.1f, radius * 0.45f));
        p.FillRoundedRect(socket, 3, Color.Hex("#9AA3AD") * t);
        // The band is centred 13% above the foot of the body and is 8% high, so it covers from 9%
        // to 17%. It keeps the layout's colour whether the lamp is lit or dark.
        var band = RectF.FromCenter(new Vector2(c.X, body.YMax - body.Height * 0.13f), new Vector2(body.Width * 0.6f, body.Height * 0.08f));
        p.FillRoundedRect(band, band.Height / 2, StagePalette.Fill(color) * t);
    });

    /// <summary>The portal's stone frame.</summary>
    public static Sprite Portal() => new PictureSprite("Obstacle_Portal").Layer((p, r, t) =>
    {
        BlockPictures.Body(p, r, PortalFrame * t, PortalFrame.Scaled(0.6f) * t);
        var body = (r with { Height = r.Height - 4 }).Inset(6);
        p.FillRoundedRect(body, 14, Color.Hex("#160C2A") * t);
        p.StrokeRoundedRect(body, 14, 2, StagePalette.Fill(EColor.PUBBLE) * t);
        // The two loops pair both heights with both sides, giving one stud in each corner, 6 units
        // in from the dark opening's edges.
        foreach (var y in new[] { body.Y + 6, body.YMax - 6 })
        foreach (var x in new[] { body.X + 6, body.XMax - 6 })
            p.FillCircle(new Vector2(x, y), 2.5f, StagePalette.Fill(EColor.PUBBLE).Lerp(Color.White, 0.4f) * t);
    });

    /// <summary>The portal's swirl: rings and three arms, drawn to spin.</summary>
    public static Sprite PortalSwirl() => new PictureSprite("Obstacle_PortalSwirl").Layer((p, r, t) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        // The discs go from large to small, each covering the middle of the one before, which
        // leaves rings around a dark eye.
        p.FillCircle(c, s, Color.Hex("#9B59D6").WithAlpha(0.55f) * t);
        p.FillCircle(c, s * 0.72f, Color.Hex("#C56BE8").WithAlpha(0.8f) * t);
        p.FillCircle(c, s * 0.42f, Color.Hex("#2A0F45") * t);
        for (var i = 0; i < 3; i++)
        {
            // The arms start at 0, 120 and 240 degrees and are 50 wide, leaving gaps of 70. The
            // discs look the same at any angle, so the arms are what makes the spin visible.
            var start = i * 120f;
            p.FillSector(c, s * 0.45f, s * 0.95f, start, start + 50f, Color.Hex("#F0C8FF").WithAlpha(0.75f) * t);
        }
        p.FillCircle(c, s * 0.16f, Color.Hex("#F0C8FF") * t);
    });

    /// <summary>The glow that swells around the portal before a mob comes out.</summary>
    public static Sprite PortalGlow() => new PictureSprite("Obstacle_PortalGlow").Layer((p, r, t) =>
    {
        var c = r.Center;
        var s = MathF.Min(r.Width, r.Height) / 2;
        // The translucent discs overlap, so the middle is denser than the rim: with ordinary
        // blending about 0.51 opaque against 0.25.
        p.FillCircle(c, s, Color.Hex("#E9A8FF").WithAlpha(0.25f) * t);
        p.FillCircle(c, s * 0.75f, Color.Hex("#E9A8FF").WithAlpha(0.35f) * t);
    });

    /// <summary>The mob's body: a round little creature with big eyes, a grin, an antenna and feet.</summary>
    public static Sprite Mob() => new PictureSprite("Obstacle_Mob").Layer((p, r, t) =>
    {
        // The centre is moved down by 4% of the height, which gives the antenna more room above
        // the body.
        var c = r.Center + new Vector2(0, r.Height * 0.04f);
        // Both w and h are half sizes: a 62 by 48 picture gives a body of about 57 by 38. Using h
        // as the corner radius rounds the ends completely.
        var w = r.Width * 0.46f;
        var h = r.Height * 0.4f;
        var outline = StagePalette.Outline(MobBody);
        // Feet and antenna are drawn before the body, which then covers their inner ends.
        p.FillCircle(new Vector2(c.X - w * 0.45f, c.Y + h * 0.95f), w * 0.22f, outline * t);
        p.FillCircle(new Vector2(c.X + w * 0.45f, c.Y + h * 0.95f), w * 0.22f, outline * t);
        p.Line(new Vector2(c.X, c.Y - h * 0.8f), new Vector2(c.X + w * 0.25f, c.Y - h * 1.25f), 2.5f, outline * t);
        p.FillCircle(new Vector2(c.X + w * 0.25f, c.Y - h * 1.25f), w * 0.12f, StagePalette.Fill(EColor.ORANGE) * t);
        var body = RectF.FromCenter(c, new Vector2(w * 2, h * 2));
        p.FillRoundedRect(body with { Y = body.Y + 3 }, h, StagePalette.Shadow * t);
        p.FillRoundedRect(body, h, MobBody * t);
        p.StrokeRoundedRect(body, h, 2, outline * t);
        p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, h * 0.45f), new Vector2(w * 1.2f, h * 0.7f)), h * 0.35f,
            MobBody.Lerp(Color.White, 0.35f) * t);
        var eye = w * 0.3f;
        foreach (var side in new[] { -1f, 1f })
        {
            var e = c + new Vector2(side * w * 0.4f, -h * 0.2f);
            p.FillCircle(e, eye, Color.White * t);
            // Multiplying by side moves each pupil outwards, mirrored left and right.
            p.FillCircle(e + new Vector2(side * eye * 0.2f, eye * 0.1f), eye * 0.5f, StagePalette.TextDark * t);
            // The fixed -0.15 is not mirrored, so both glints lie left of their eye's centre, at
            // -0.2 and -0.1 eye radii, as if lit from one side.
            p.FillCircle(e + new Vector2(side * eye * 0.05f - eye * 0.15f, -eye * 0.2f), eye * 0.18f, Color.White * t);
        }
        p.FillSector(c + new Vector2(0, h * 0.3f), 0, w * 0.28f, 0f, 180f, Color.Hex("#7A2E3A") * t);
    });

    /// <summary>A moving block's track: a faint lane with end marks.</summary>
    public static Sprite Track() => new PictureSprite("Obstacle_Track").Layer((p, r, t) =>
    {
        var lane = r.Inset(3);
        // The corner radius is capped at half the lane's shorter side, so a narrow lane gets round
        // ends instead of an oversized radius.
        p.FillRoundedRect(lane, MathF.Min(10f, MathF.Min(lane.Width, lane.Height) / 2), Color.White.WithAlpha(0.07f) * t);
        p.StrokeRoundedRect(lane, MathF.Min(10f, MathF.Min(lane.Width, lane.Height) / 2), 1.5f, Color.White.WithAlpha(0.16f) * t);
        var c = lane.Center;
        // Dashes run along the longer side, and a square lane counts as horizontal. Across, they
        // are 8 long every 18 units; down, 6 long every 14. The last one may start just before the
        // margin, yet still ends inside the lane, and a lane too short for the margins gets none.
        var dash = Color.White.WithAlpha(0.18f) * t;
        if (lane.Width >= lane.Height)
            for (var x = lane.X + 14; x < lane.XMax - 14; x += 18) p.Line(new Vector2(x, c.Y), new Vector2(x + 8, c.Y), 2, dash);
        else
            for (var y = lane.Y + 10; y < lane.YMax - 10; y += 14) p.Line(new Vector2(c.X, y), new Vector2(c.X, y + 6), 2, dash);
    });

    /// <summary>The boss gauge's groove.</summary>
    public static Sprite GaugeBack() => new PictureSprite("Boss_GaugeBack").Layer((p, r, t) =>
    {
        // The shadow is the same shape moved down 2 units, so only a thin edge shows below the
        // groove.
        p.FillRoundedRect(r with { Y = r.Y + 2 }, r.Height / 2, StagePalette.Shadow * t);
        p.FillRoundedRect(r, r.Height / 2, Color.Hex("#1E2440") * t);
        p.StrokeRoundedRect(r, r.Height / 2, 2, Color.White.WithAlpha(0.85f) * t);
    });

    /// <summary>The boss gauge's filling: red with a light top edge.</summary>
    public static Sprite GaugeFill() => new PictureSprite("Boss_GaugeFill").Layer((p, r, t) =>
    {
        var inner = r.Inset(3);
        // The inset takes 3 units from each side, so a rectangle 6 wide or less has nothing left
        // to fill and is skipped.
        if (inner.Width <= 0) return;
        p.FillRoundedRect(inner, inner.Height / 2, StagePalette.Danger * t);
        // The light line starts and stops one corner radius in from the ends, keeping it on the
        // straight part of the top edge; at a height of 18 that is 6 units.
        p.Line(new Vector2(inner.X + inner.Height / 2, inner.Y + 2), new Vector2(inner.XMax - inner.Height / 2, inner.Y + 2), 1.5f,
            Color.White.WithAlpha(0.5f) * t);
    });
}

/*
 * Draws the display's icons from circles, triangles and rectangles instead of image files. Each
 * sprite carries a callback that receives the painter, the target rectangle and a tint, and runs
 * when the sprite is drawn. The icons, apart from the mission blocks, measure everything from the
 * rectangle's shorter side, so they keep their proportions at different sizes. Y grows downwards
 * here, and within a callback later shapes cover earlier ones. The fixed icons are shared static
 * sprites, while Star makes a new one for each call.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>The stage screen's icons, drawn procedurally so each reads at 48 units.</summary>
public static class HudPictures
{
    /// <summary>A heart: a reserve life.</summary>
    public static readonly Sprite Life = new PictureSprite("Life").Layer((p, r, t) =>
    {
        // Two circles form the lobes and a triangle the point. With a side of 100 the circles
        // reach 49 units out from the centre and the triangle's top corners 48, so the outline
        // runs on without a visible step.
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var col = HudPalette.Red * t;
        p.FillCircle(c + new Vector2(-0.22f * s, -0.12f * s), 0.27f * s, col);
        p.FillCircle(c + new Vector2(0.22f * s, -0.12f * s), 0.27f * s, col);
        p.FillTriangle(c + new Vector2(-0.48f * s, -0.02f * s), c + new Vector2(0.48f * s, -0.02f * s), c + new Vector2(0, 0.45f * s), col);
        // The highlight takes only the tint's alpha, so it fades with the heart but stays white
        // under a coloured tint.
        p.FillCircle(c + new Vector2(-0.24f * s, -0.2f * s), 0.08f * s, Color.White.WithAlpha(0.6f * t.A));
    });

    /// <summary>A five-pointed star in the given colour.</summary>
    public static Sprite Star(Color color) => new PictureSprite("Star").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var c = r.Center;
        var col = color * t;
        // Ten points 36 degrees apart alternate between the full radius and 0.45 of it. Point 0
        // has sine 0 and cosine 1, which puts it straight up at (0, -s).
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI * i / 5f;
            var rad = i % 2 == 0 ? s : s * 0.45f;
            pts[i] = c + new Vector2(MathF.Sin(a) * rad, -MathF.Cos(a) * rad);
        }
        // The star is filled as a fan around its centre, as its outline is not convex. The
        // remainder joins point 9 back to point 0 and closes the last triangle.
        for (var i = 0; i < 10; i++) p.FillTriangle(c, pts[i], pts[(i + 1) % 10], col);
    });

    /// <summary>A gold coin.</summary>
    public static readonly Sprite Coin = new PictureSprite("Coin").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        p.FillCircle(r.Center, s, HudPalette.GoldOutline * t);
        // The smaller disc leaves a rim of 0.18 of the radius in the outline colour.
        p.FillCircle(r.Center, s * 0.82f, HudPalette.Gold * t);
        p.FillRect(RectF.FromCenter(r.Center, new Vector2(s * 0.25f, s * 0.9f)), HudPalette.GoldOutline * t);
    });

    /// <summary>The pause button's two bars.</summary>
    public static readonly Sprite Pause = new PictureSprite("Pause").Layer((p, r, t) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        p.FillCircle(r.Center, s * 0.5f, HudPalette.Blue * t);
        // The bars are 0.12 of the side wide with centres 0.24 apart, so the gap between them
        // equals one bar.
        p.FillRect(RectF.FromCenter(r.Center + new Vector2(-0.12f * s, 0), new Vector2(0.12f * s, 0.42f * s)), Color.White * t);
        p.FillRect(RectF.FromCenter(r.Center + new Vector2(0.12f * s, 0), new Vector2(0.12f * s, 0.42f * s)), Color.White * t);
    });

    /// <summary>Icons of the four stock items: big ball, lightning ball, fire ball, missile.</summary>
    public static readonly Sprite[] Items =
    [
        new PictureSprite("BigBall").Layer((p, r, t) =>
        {
            var s = MathF.Min(r.Width, r.Height) * 0.5f;
            p.FillCircle(r.Center, s, HudPalette.Purple * t);
            p.FillCircle(r.Center + new Vector2(-0.3f * s, -0.3f * s), 0.25f * s, Color.White.WithAlpha(0.7f * t.A));
        }),
        new PictureSprite("LightningBall").Layer((p, r, t) =>
        {
            var s = MathF.Min(r.Width, r.Height) * 0.5f;
            var c = r.Center;
            p.FillCircle(c, s, HudPalette.LightBlue * t);
            p.FillTriangle(c + new Vector2(0.1f * s, -0.8f * s), c + new Vector2(-0.4f * s, 0.1f * s), c + new Vector2(0.05f * s, 0.05f * s), Color.White * t);
            // The same triangle as above with every sign reversed, that is, turned half round the
            // centre, which gives the two halves of the bolt.
            p.FillTriangle(c + new Vector2(-0.1f * s, 0.8f * s), c + new Vector2(0.4f * s, -0.1f * s), c + new Vector2(-0.05f * s, -0.05f * s), Color.White * t);
        }),
        new PictureSprite("FireBall").Layer((p, r, t) =>
        {
            var s = MathF.Min(r.Width, r.Height) * 0.5f;
            var c = r.Center;
            // The triangle's base is as wide as the circle below it and lies on the circle's
            // centre line, so the two join into a drop that fills the full height from -s to s.
            p.FillTriangle(c + new Vector2(0, -s), c + new Vector2(-0.7f * s, 0.3f * s), c + new Vector2(0.7f * s, 0.3f * s), HudPalette.Orange * t);
            p.FillCircle(c + new Vector2(0, 0.3f * s), 0.7f * s, HudPalette.Orange * t);
            p.FillCircle(c + new Vector2(0, 0.4f * s), 0.4f * s, HudPalette.Gold * t);
        }),
        new PictureSprite("Missile").Layer((p, r, t) =>
        {
            var s = MathF.Min(r.Width, r.Height) * 0.5f;
            var c = r.Center;
            // The body runs from -0.5 to 0.7 of the half side; the nose starts at its upper end
            // and the fins at its sides, reaching 0.1 beyond its lower end.
            p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, 0.1f * s), new Vector2(0.5f * s, 1.2f * s)), 0.2f * s, HudPalette.Grey * t);
            p.FillTriangle(c + new Vector2(0, -s), c + new Vector2(-0.25f * s, -0.5f * s), c + new Vector2(0.25f * s, -0.5f * s), HudPalette.Red * t);
            p.FillTriangle(c + new Vector2(-0.25f * s, 0.4f * s), c + new Vector2(-0.6f * s, 0.8f * s), c + new Vector2(-0.25f * s, 0.8f * s), HudPalette.Red * t);
            p.FillTriangle(c + new Vector2(0.25f * s, 0.4f * s), c + new Vector2(0.6f * s, 0.8f * s), c + new Vector2(0.25f * s, 0.8f * s), HudPalette.Red * t);
        }),
    ];

    /// <summary>
    /// Kinds without an entry have no picture, and Mission returns null for them. MissionIcons
    /// falls back on this table when the stage's sprite manager offers nothing.
    /// </summary>
    private static readonly Dictionary<EID, Sprite> MissionPictures = new()
    {
        [EID.NORMAL] = Block(HudPalette.Green),
        [EID.MOVE] = Block(HudPalette.LightBlue),
        [EID.RELIC] = Block(HudPalette.Gold),
        [EID.LIGHT] = Block(Color.Hex("#FFF1A8")),
        [EID.SPAWNER] = Block(HudPalette.Purple),
        [EID.BOSS] = Block(HudPalette.Red),
        [EID.MOB] = Block(HudPalette.Orange),
    };

    /// <summary>The mission-panel picture of a kind (a small block of the kind's colour), or null.</summary>
    public static Sprite? Mission(EID kind) => MissionPictures.GetValueOrDefault(kind);

    /// <summary>
    /// The box follows the rectangle's size, while corners, edge and shadow offset are fixed in
    /// units. In the mission card's 52 by 52 picture the box is 46.8 by 31.2.
    /// </summary>
    private static Sprite Block(Color fill) => new PictureSprite("MissionBlock").Layer((p, r, t) =>
    {
        var box = RectF.FromCenter(r.Center, new Vector2(r.Width * 0.9f, r.Height * 0.6f));
        p.FillRoundedRect(box with { Y = box.Y + 4 }, 8, HudPalette.Shadow * t);
        p.FillRoundedRect(box, 8, fill * t);
        p.StrokeRoundedRect(box, 8, 2, fill.Scaled(0.6f) * t);
        // The inset of 8 equals the corner radius, which keeps the light line on the straight part
        // of the top edge.
        p.Line(new Vector2(box.X + 8, box.Y + 3), new Vector2(box.XMax - 8, box.Y + 3), 2, Color.White.WithAlpha(0.5f * t.A));
    });
}

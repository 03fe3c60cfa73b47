using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Pictures;

/// <summary>
/// Block pictures: a rounded block filled with its colour at full strength, with one white pip per remaining point
/// along the bottom edge, a lock on barricades (over hazard stripes) and a mark per kind. The lighter steps of a
/// block that has lost points come from its wear overlay, since a picture only knows the points left.
/// </summary>
public static class BlockPictures
{
    /// <summary>Hit points pictured per colour (the list index is hit points − 1).</summary>
    public const int HpLevels = 5;

    /// <summary>The picture of a kind, colour and remaining hit points.</summary>
    public static Sprite Block(EID id, EColor color, int hp)
    {
        var fill = StagePalette.Fill(color);
        var barricade = color == EColor.BARRICADE;
        return new PictureSprite($"Block_{id}_{color}_{hp}")
            .Layer((p, r, t) => Body(p, r, fill * t, StagePalette.Outline(fill) * t))
            .Layer((p, r, t) => { if (barricade) Stripes(p, r, t); })
            .Layer((p, r, t) => KindMark(p, r, id, t))
            .Layer((p, r, t) =>
            {
                if (barricade) Lock(p, r, t);
                else Pips(p, r, hp, t);
            });
    }

    /// <summary>The crack shown over a block that has lost a point.</summary>
    public static Sprite Crack() => new PictureSprite("BlockCrack").Layer((p, r, t) =>
    {
        var c = new Color(0.1f, 0.1f, 0.15f, 0.55f) * t;
        var w = r.Width;
        var h = r.Height;
        var a = r.Center + new Vector2(-w * 0.30f, -h * 0.38f);
        var b = r.Center + new Vector2(-w * 0.12f, -h * 0.05f);
        var d = r.Center + new Vector2(-w * 0.20f, h * 0.16f);
        var e = r.Center + new Vector2(w * 0.02f, h * 0.08f);
        p.Line(a, b, 2, c);
        p.Line(b, d, 2, c);
        p.Line(b, e, 1.5f, c);
        p.Line(e, r.Center + new Vector2(w * 0.16f, -h * 0.20f), 1.5f, c);
    });

    /// <summary>Rounded body with drop shadow, outline and top highlight.</summary>
    public static void Body(IPainter p, RectF r, Color fill, Color outline)
    {
        var radius = MathF.Min(8f, r.Height * 0.28f);
        var body = r with { Height = r.Height - 4 };
        p.FillRoundedRect(body with { Y = body.Y + 4 }, radius, StagePalette.Shadow.WithAlpha(StagePalette.Shadow.A * fill.A));
        p.FillRoundedRect(body, radius, fill);
        p.StrokeRoundedRect(body, radius, 2, outline);
        p.Line(new Vector2(body.X + radius, body.Y + 3), new Vector2(body.XMax - radius, body.Y + 3), 1.5f,
            Color.White.WithAlpha(0.45f * fill.A));
    }

    private static void Stripes(IPainter p, RectF r, Color t)
    {
        var body = (r with { Height = r.Height - 4 }).Inset(2);
        p.PushClip(body);
        var c = StagePalette.Stripe * t;
        for (var x = body.X - body.Height; x < body.XMax; x += 16)
            p.Line(new Vector2(x, body.YMax), new Vector2(x + body.Height, body.Y), 6, c);
        p.PopClip();
    }

    private static void Pips(IPainter p, RectF r, int hp, Color t)
    {
        var n = Math.Clamp(hp, 0, 6);
        if (n == 0) return;
        var radius = MathF.Max(2.5f, r.Height * 0.1f);
        var gap = radius * 2.8f;
        var y = r.YMax - 4 - radius * 2.2f;
        var x0 = r.Center.X - (n - 1) * gap / 2;
        for (var i = 0; i < n; i++) p.FillCircle(new Vector2(x0 + i * gap, y), radius, Color.White.WithAlpha(0.95f) * t);
    }

    private static void Lock(IPainter p, RectF r, Color t)
    {
        var s = MathF.Min(r.Height * 0.36f, 14f);
        var c = new Vector2(r.Center.X, r.Center.Y + s * 0.15f);
        var white = Color.White * t;
        p.StrokeCircle(c - new Vector2(0, s * 0.45f), s * 0.36f, 2f, white);
        p.FillRoundedRect(RectF.FromCenter(c + new Vector2(0, s * 0.15f), new Vector2(s * 1.1f, s * 0.8f)), 2, white);
        p.FillCircle(c + new Vector2(0, s * 0.12f), s * 0.12f, StagePalette.Stripe * t);
    }

    private static void KindMark(IPainter p, RectF r, EID id, Color t)
    {
        var c = r.Center - new Vector2(0, 2);
        var s = MathF.Min(r.Width, r.Height) * 0.3f;
        var mark = Color.White.WithAlpha(0.7f) * t;
        switch (id)
        {
            case EID.MOVE:
                p.FillTriangle(c + new Vector2(-s * 1.6f, 0), c + new Vector2(-s * 0.7f, -s * 0.6f), c + new Vector2(-s * 0.7f, s * 0.6f), mark);
                p.FillTriangle(c + new Vector2(s * 1.6f, 0), c + new Vector2(s * 0.7f, s * 0.6f), c + new Vector2(s * 0.7f, -s * 0.6f), mark);
                break;
            case EID.RELIC:
                MissionPictures.Gem(p, c, s * 1.2f, t);
                break;
            case EID.LIGHT:
                MissionPictures.Lamp(p, c, s * 1.2f, t);
                break;
            case EID.SPAWNER:
                p.StrokeCircle(c, s * 1.2f, 3, mark);
                p.StrokeCircle(c, s * 0.6f, 3, mark);
                break;
            case EID.BOSS:
                MissionPictures.Crown(p, c, s * 1.4f, t);
                break;
            case EID.MOB:
                p.FillCircle(c + new Vector2(-s * 0.5f, 0), s * 0.35f, Color.White * t);
                p.FillCircle(c + new Vector2(s * 0.5f, 0), s * 0.35f, Color.White * t);
                p.FillCircle(c + new Vector2(-s * 0.45f, 0), s * 0.16f, StagePalette.TextDark * t);
                p.FillCircle(c + new Vector2(s * 0.55f, 0), s * 0.16f, StagePalette.TextDark * t);
                break;
        }
    }
}

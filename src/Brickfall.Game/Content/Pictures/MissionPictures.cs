/*
 * Paints the mission icons and supplies the gem, lamp and crown figures that BlockPictures also
 * draws on its blocks. Icon picks a figure by kind and hands it a centre and a size s, the tint
 * passing through to each colour. The shared figures place their points as multiples of s around
 * the centre, so one drawing serves both the icon and the smaller block mark. Changing one alters
 * both places.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Pictures;

/// <summary>The mission-panel icons per kind: simple figures recognisable at 48 units.</summary>
public static class MissionPictures
{
    /// <summary>The icon of a mission kind.</summary>
    public static Sprite Icon(EID id) => new PictureSprite($"Mission_{id}").Layer((p, r, t) =>
    {
        var c = r.Center;
        // At 48 units s is about 20, so a figure reaching s each way spans some 40 and leaves a
        // margin.
        var s = MathF.Min(r.Width, r.Height) * 0.42f;
        // There is no default case: a kind not listed here gives an empty icon.
        switch (id)
        {
            case EID.NORMAL:
            case EID.MOVE:
                BlockPictures.Body(p, RectF.FromCenter(c, new Vector2(s * 2, s * 1.1f)), StagePalette.Fill(EColor.ORANGE) * t,
                    StagePalette.Outline(StagePalette.Fill(EColor.ORANGE)) * t);
                break;
            case EID.RELIC: Gem(p, c, s, t); break;
            case EID.LIGHT: Lamp(p, c, s, t); break;
            case EID.BOSS: Crown(p, c, s, t); break;
            case EID.SPAWNER:
                p.StrokeCircle(c, s, 4, StagePalette.Fill(EColor.PUBBLE) * t);
                p.StrokeCircle(c, s * 0.5f, 4, StagePalette.Fill(EColor.PUBBLE) * t);
                break;
            case EID.MOB:
                p.FillCircle(c, s, StagePalette.Fill(EColor.GREEN) * t);
                p.FillCircle(c + new Vector2(-s * 0.35f, -s * 0.15f), s * 0.25f, Color.White * t);
                p.FillCircle(c + new Vector2(s * 0.35f, -s * 0.15f), s * 0.25f, Color.White * t);
                // Both pupils sit 0.05 s right of their eye's centre, which makes the mob glance
                // sideways.
                p.FillCircle(c + new Vector2(-s * 0.3f, -s * 0.15f), s * 0.11f, StagePalette.TextDark * t);
                p.FillCircle(c + new Vector2(s * 0.4f, -s * 0.15f), s * 0.11f, StagePalette.TextDark * t);
                break;
        }
    });

    /// <summary>A relic: a cut gem.</summary>
    public static void Gem(IPainter p, Vector2 c, float s, Color t)
    {
        // The two triangles share the left-right edge at -0.25 s, so the gem has a short light top
        // and a long dark point.
        var top = c + new Vector2(0, -s);
        var left = c + new Vector2(-s * 0.8f, -s * 0.25f);
        var right = c + new Vector2(s * 0.8f, -s * 0.25f);
        var bottom = c + new Vector2(0, s);
        p.FillTriangle(top, left, right, StagePalette.Fill(EColor.LIGHTBLUE) * t);
        p.FillTriangle(left, bottom, right, StagePalette.Fill(EColor.BLUE) * t);
        p.Line(left, right, 1.5f, Color.White.WithAlpha(0.6f) * t);
    }

    /// <summary>A lamp: a bulb with a base.</summary>
    public static void Lamp(IPainter p, Vector2 c, float s, Color t)
    {
        p.FillCircle(c + new Vector2(0, -s * 0.2f), s * 0.7f, StagePalette.Gold * t);
        // The base starts at 0.475 s and the bulb ends at 0.5 s; this small overlap keeps a gap
        // from showing.
        p.FillRect(RectF.FromCenter(c + new Vector2(0, s * 0.65f), new Vector2(s * 0.7f, s * 0.35f)), StagePalette.Fill(EColor.GREY) * t);
        p.FillCircle(c + new Vector2(-s * 0.22f, -s * 0.4f), s * 0.15f, Color.White.WithAlpha(0.8f) * t);
    }

    /// <summary>The boss: a crown.</summary>
    public static void Crown(IPainter p, Vector2 c, float s, Color t)
    {
        var gold = StagePalette.Gold * t;
        var baseRect = RectF.FromCenter(c + new Vector2(0, s * 0.45f), new Vector2(s * 1.8f, s * 0.5f));
        p.FillRect(baseRect, gold);
        // The three spikes stand on the band's top edge, 0.2 s below the centre. The middle one
        // writes that 0.2 out by hand, so moving or resizing the band means changing it too.
        p.FillTriangle(new Vector2(baseRect.X, baseRect.Y), c + new Vector2(-s * 0.9f, -s * 0.7f), new Vector2(c.X - s * 0.3f, baseRect.Y), gold);
        p.FillTriangle(c + new Vector2(-s * 0.45f, s * 0.2f), c + new Vector2(0, -s), c + new Vector2(s * 0.45f, s * 0.2f), gold);
        p.FillTriangle(new Vector2(baseRect.XMax, baseRect.Y), c + new Vector2(s * 0.9f, -s * 0.7f), new Vector2(c.X + s * 0.3f, baseRect.Y), gold);
        p.FillCircle(c + new Vector2(0, s * 0.45f), s * 0.14f, StagePalette.Danger * t);
    }
}

/*
 * Draws the power-up pictures from plain shapes, each as a sprite with one layer callback that
 * gets a painter, a rectangle and a tint. Shapes are placed as fractions of the rectangle, so they
 * scale with it, though stroke widths are fixed. Y grows downward here, and each colour is
 * multiplied by the tint so that the whole picture tints together.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Powerups;

/// <summary>Pictures of the power-ups in play: the missile and its exhaust, the lightning crackle, the magnet field.</summary>
public static class EffectPictures
{
    /// <summary>A small rocket pointing up.</summary>
    public static readonly Sprite Missile = new PictureSprite("Missile").Layer((p, r, t) =>
    {
        var c = r.Center;
        var w = r.Width;
        // In an 18 by 44 rectangle the body covers x 3.6 to 14.4 and y 13.2 to 39.6, which leaves
        // room for the nose above and the fins at the sides and below.
        var body = new RectF(c.X - 0.3f * w, r.Y + 0.3f * r.Height, 0.6f * w, 0.6f * r.Height);
        p.FillRoundedRect(body, 0.2f * w, Palette.HeaderBand * t);
        // The nose's base lies one unit inside the body, so no seam shows where the rounded
        // corners begin.
        p.FillTriangle(new Vector2(c.X, r.Y), new Vector2(body.X, body.Y + 1), new Vector2(body.XMax, body.Y + 1), Palette.Red * t);
        p.FillTriangle(new Vector2(body.X, body.YMax - 0.3f * r.Height), new Vector2(r.X, r.YMax), new Vector2(body.X, r.YMax), Palette.Red * t);
        p.FillTriangle(new Vector2(body.XMax, body.YMax - 0.3f * r.Height), new Vector2(r.XMax, r.YMax), new Vector2(body.XMax, r.YMax), Palette.Red * t);
        p.FillCircle(new Vector2(c.X, body.Y + 0.3f * body.Height), 0.14f * w, Palette.LightBlue * t);
    });

    /// <summary>The flame under a missile.</summary>
    public static readonly Sprite Exhaust = new PictureSprite("MissileExhaust").Layer((p, r, t) =>
    {
        var c = r.Center;
        p.FillTriangle(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(c.X, r.YMax), Palette.Orange.WithAlpha(0.85f) * t);
        p.FillTriangle(new Vector2(r.X + 0.25f * r.Width, r.Y), new Vector2(r.XMax - 0.25f * r.Width, r.Y), new Vector2(c.X, r.Y + 0.6f * r.Height), Palette.Yellow * t);
    });

    /// <summary>Short blue sparks around a ball.</summary>
    public static readonly Sprite Crackle = new PictureSprite("LightningCrackle").Layer((p, r, t) =>
    {
        var c = r.Center;
        var rad = MathF.Min(r.Width, r.Height) / 2;
        p.StrokeCircle(c, rad * 0.62f, 2, Palette.LightBlue.WithAlpha(0.5f) * t);
        for (var i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart, turned by 0.3 radians so that none points straight up.
            var a = i * MathF.PI / 3 + 0.3f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var side = new Vector2(-dir.Y, dir.X);
            var p0 = c + dir * rad * 0.55f;
            // The middle point is pushed sideways by 0.12 of the radius, which bends each spoke
            // into a spark.
            var p1 = c + dir * rad * 0.78f + side * rad * 0.12f;
            var p2 = c + dir * rad;
            p.Line(p0, p1, 3, Palette.LightBlue * t);
            p.Line(p1, p2, 3, Palette.LightBlue * t);
            // The thin white core must come after the wide blue strokes, or they would cover it.
            p.Line(p0, p1, 1.2f, Color.White * t);
            p.Line(p1, p2, 1.2f, Color.White * t);
        }
    });

    /// <summary>Arcs of the magnet's field over the paddle.</summary>
    public static readonly Sprite MagnetField = new PictureSprite("MagnetField").Layer((p, r, t) =>
    {
        var baseY = r.YMax;
        var c = new Vector2(r.Center.X, baseY);
        for (var i = 0; i < 3; i++)
        {
            // Outer radii are 0.22, 0.36 and 0.5 of the width, so the largest arc stays within the
            // sides; opacity falls outward from 0.75 to 0.55 to 0.35.
            var outer = r.Width * (0.22f + 0.14f * i);
            p.FillSector(c, outer - 3, outer, -60f, 60f, Palette.Purple.WithAlpha(0.75f - 0.2f * i) * t);
        }
    });
}

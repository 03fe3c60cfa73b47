/*
 * Draws the ball with its fire and glow, the aim arrow, the lightning bolt, the paddle and the
 * stage background from simple shapes. Each method returns a new PictureSprite whose layer
 * callback gets a painter, a rect and a tint. Shapes painted later cover earlier ones, so shadows
 * come first and highlights last. Y grows downwards inside the rect. Each colour is multiplied by
 * the tint, and a new shape must do the same to follow it.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Pictures;

/// <summary>Ball, fire, aim arrow, lightning bolt, paddle and the stage background.</summary>
public static class BallPictures
{
    public static Sprite Ball() => new PictureSprite("Ball").Layer((p, r, t) =>
    {
        var rad = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(r.Center + new Vector2(0, rad * 0.15f), rad, StagePalette.Shadow * t);
        p.FillCircle(r.Center, rad, Color.Hex("#E6EAF5") * t);
        p.FillCircle(r.Center - new Vector2(rad * 0.1f, rad * 0.1f), rad * 0.8f, Color.White * t);
        p.FillCircle(r.Center - new Vector2(rad * 0.35f, rad * 0.35f), rad * 0.22f, Color.White * t);
        p.StrokeCircle(r.Center, rad, 1.5f, Color.Hex("#5CC8F0") * t);
    });

    public static Sprite Fire() => new PictureSprite("BallFire").Layer((p, r, t) =>
    {
        var rad = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(r.Center, rad, Color.Hex("#F5883A").WithAlpha(0.55f) * t);
        p.FillCircle(r.Center, rad * 0.78f, Color.Hex("#F7C948").WithAlpha(0.7f) * t);
    });

    public static Sprite Glow() => new PictureSprite("BallGlow").Layer((p, r, t) =>
    {
        var rad = MathF.Min(r.Width, r.Height) / 2;
        // The discs overlap at 1.05, 0.9 and 0.75 of the radius, so the faint white builds up
        // towards the centre and the edge looks soft.
        for (var i = 3; i >= 1; i--) p.FillCircle(r.Center, rad * (0.6f + i * 0.15f), Color.White.WithAlpha(0.12f) * t);
    });

    /// <summary>The aim arrow: dots up the rect and a head at its top (the rect's pivot sits at the ball).</summary>
    public static Sprite AimArrow() => new PictureSprite("AimArrow").Layer((p, r, t) =>
    {
        var c = Color.White.WithAlpha(0.85f) * t;
        var x = r.Center.X;
        // Dots stop above Y + 30 because their radius is 4 and the head's base lies at Y + 26, so
        // they never touch it. A rect 200 high gets six dots, 160 down to 50 from its top; one of
        // 70 or less gets only the head.
        for (var y = r.YMax - 40; y > r.Y + 30; y -= 22) p.FillCircle(new Vector2(x, y), 4, c);
        p.FillTriangle(new Vector2(x, r.Y), new Vector2(x - 14, r.Y + 26), new Vector2(x + 14, r.Y + 26), c);
    });

    /// <summary>A lightning bolt along its rect's height.</summary>
    public static Sprite Bolt() => new PictureSprite("LightningBolt").Layer((p, r, t) =>
    {
        var c = Color.Hex("#5CC8F0") * t;
        var steps = 8;
        var prev = new Vector2(r.Center.X, r.YMax);
        for (var i = 1; i <= steps; i++)
        {
            var y = r.YMax - r.Height * i / steps;
            // Odd steps swing right and even ones left by 0.35 of the width; the last returns to
            // the centre, so both ends of the bolt lie on the rect's middle line.
            var next = new Vector2(r.Center.X + (i == steps ? 0 : (i % 2 == 0 ? -1 : 1) * r.Width * 0.35f), y);
            p.Line(prev, next, 5, c);
            p.Line(prev, next, 2, Color.White * t);
            prev = next;
        }
    });

    public static Sprite Paddle() => new PictureSprite("Paddle").Layer((p, r, t) =>
    {
        // Half the height as corner radius makes the ends full half circles.
        var radius = r.Height / 2;
        p.FillRoundedRect(r with { Y = r.Y + 5 }, radius, StagePalette.Shadow * t);
        p.FillRoundedRect(r, radius, Color.Hex("#5CC8F0") * t);
        p.StrokeRoundedRect(r, radius, 2, StagePalette.Outline(Color.Hex("#5CC8F0")) * t);
        p.FillRoundedRect(RectF.FromCenter(r.Center, new Vector2(r.Width * 0.7f, r.Height * 0.3f)), r.Height * 0.15f, Color.White.WithAlpha(0.75f) * t);
    });

    /// <summary>The stage background: the gradient and a few faint dots.</summary>
    public static Sprite Background() => new PictureSprite("StageBackground").Layer((p, r, t) =>
    {
        p.FillGradient(r, StagePalette.BackgroundTop * t, StagePalette.BackgroundBottom * t);
        for (var i = 0; i < 24; i++)
        {
            // A fixed scatter: the same faint dots every time.
            var x = r.X + (i * 211 % 733) / 733f * r.Width;
            // Taking the remainder before dividing keeps the fraction below 1, so centres stay in
            // the rect: i = 4 gives 1556 % 1297 = 259, about 0.2 of the height.
            var y = r.Y + (i * 389 % 1297) / 1297f * r.Height;
            p.FillCircle(new Vector2(x, y), 2 + i % 3, Color.White.WithAlpha(0.05f + (i % 4) * 0.015f) * t);
        }
    });
}

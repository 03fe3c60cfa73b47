using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// Drawing steps for the transition pictures, in a 750 × 1334 design frame mapped onto the target rectangle,
/// so a picture drawn for the full screen also reads as a small preview.
/// </summary>
public readonly struct SceneryBrush
{
    private readonly IPainter p;
    private readonly RectF r;
    private readonly Color tint;
    private readonly float k;

    public SceneryBrush(IPainter painter, RectF rect, Color tint)
    {
        p = painter;
        r = rect;
        this.tint = tint;
        k = MathF.Min(rect.Width / CanvasSpace.Width, rect.Height / CanvasSpace.Height);
    }

    private Vector2 At(float x, float y) => new(r.X + x * k + (r.Width - CanvasSpace.Width * k) / 2, r.Y + y * k + (r.Height - CanvasSpace.Height * k) / 2);

    private RectF Box(float x, float y, float w, float h) { var a = At(x, y); return new RectF(a.X, a.Y, w * k, h * k); }

    private Color C(Color c) => c * tint;

    /// <summary>The sky: a vertical gradient over the whole picture.</summary>
    public SceneryBrush Sky(Color top, Color bottom)
    {
        p.FillGradient(r, C(top), C(bottom));
        return this;
    }

    /// <summary>A hill: the top of a big circle.</summary>
    public SceneryBrush Hill(float cx, float cy, float radius, Color fill)
    {
        p.FillCircle(At(cx, cy), radius * k, C(fill));
        p.StrokeCircle(At(cx, cy), radius * k, 3 * k, C(Palette.OutlineOf(fill)));
        return this;
    }

    /// <summary>A plain rectangle (ground, water).</summary>
    public SceneryBrush Band(float y, float h, Color fill)
    {
        p.FillRect(Box(-400, y, CanvasSpace.Width + 800, h), C(fill));
        return this;
    }

    /// <summary>One soft brick.</summary>
    public SceneryBrush Brick(float x, float y, float w, float h, Color fill)
    {
        SoftShapes.RoundedBox(p, Box(x, y, w, h), MathF.Min(w, h) * 0.22f * k, C(fill));
        return this;
    }

    /// <summary>A wall of bricks, colours cycling, odd rows shifted by half a brick.</summary>
    public SceneryBrush Wall(float x, float y, int rows, int cols, float w, float h, params Color[] colours)
    {
        for (var row = 0; row < rows; row++)
            for (var col = 0; col < cols; col++)
            {
                var shift = row % 2 == 1 ? w * 0.5f : 0f;
                if (row % 2 == 1 && col == cols - 1) continue;
                Brick(x + shift + col * (w + 6), y + row * (h + 6), w, h, colours[(row * 3 + col) % colours.Length]);
            }
        return this;
    }

    /// <summary>A shiny ball.</summary>
    public SceneryBrush Ball(float cx, float cy, float radius, Color fill)
    {
        p.FillCircle(At(cx, cy + radius * 0.15f), radius * k, C(Palette.Shadow));
        p.FillCircle(At(cx, cy), radius * k, C(fill));
        p.FillCircle(At(cx - radius * 0.35f, cy - radius * 0.35f), radius * 0.3f * k, C(Color.White.WithAlpha(0.7f)));
        return this;
    }

    /// <summary>A fading trail behind a ball, from a point to the ball's centre.</summary>
    public SceneryBrush Trail(float x0, float y0, float x1, float y1, float radius, Color fill)
    {
        for (var i = 0; i < 6; i++)
        {
            var f = i / 6f;
            p.FillCircle(At(x0 + (x1 - x0) * f, y0 + (y1 - y0) * f), radius * (0.3f + 0.6f * f) * k, C(fill.WithAlpha(0.1f + 0.3f * f)));
        }
        return this;
    }

    /// <summary>A five-pointed star.</summary>
    public SceneryBrush Star(float cx, float cy, float radius, Color fill)
    {
        var c = At(cx, cy);
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI * i / 5f;
            var rad = (i % 2 == 0 ? radius : radius * 0.45f) * k;
            pts[i] = c + new Vector2(MathF.Sin(a) * rad, -MathF.Cos(a) * rad);
        }
        for (var i = 0; i < 10; i++) p.FillTriangle(c, pts[i], pts[(i + 1) % 10], C(fill));
        return this;
    }

    /// <summary>A sun or moon with a soft glow.</summary>
    public SceneryBrush Sun(float cx, float cy, float radius, Color fill)
    {
        p.FillCircle(At(cx, cy), radius * 1.5f * k, C(fill.WithAlpha(0.2f)));
        p.FillCircle(At(cx, cy), radius * 1.2f * k, C(fill.WithAlpha(0.35f)));
        p.FillCircle(At(cx, cy), radius * k, C(fill));
        return this;
    }

    /// <summary>A cloud of three puffs.</summary>
    public SceneryBrush Cloud(float cx, float cy, float size, Color fill)
    {
        p.FillCircle(At(cx - size * 0.6f, cy + size * 0.1f), size * 0.5f * k, C(fill));
        p.FillCircle(At(cx + size * 0.6f, cy + size * 0.1f), size * 0.5f * k, C(fill));
        p.FillCircle(At(cx, cy - size * 0.15f), size * 0.7f * k, C(fill));
        return this;
    }

    /// <summary>A triangle (trees, mountains, pyramids, rockets).</summary>
    public SceneryBrush Peak(float x0, float y0, float x1, float y1, float x2, float y2, Color fill)
    {
        p.FillTriangle(At(x0, y0), At(x1, y1), At(x2, y2), C(fill));
        return this;
    }

    /// <summary>A ring (planets, bubbles).</summary>
    public SceneryBrush Ring(float cx, float cy, float radius, float thickness, Color fill)
    {
        p.StrokeCircle(At(cx, cy), radius * k, thickness * k, C(fill));
        return this;
    }

    /// <summary>A small dot (snow, far stars, sparkles).</summary>
    public SceneryBrush Dot(float cx, float cy, float radius, Color fill)
    {
        p.FillCircle(At(cx, cy), radius * k, C(fill));
        return this;
    }

    /// <summary>The paddle: a soft pill.</summary>
    public SceneryBrush Paddle(float cx, float cy, float w, Color fill)
    {
        SoftShapes.RoundedBox(p, Box(cx - w / 2, cy - 14, w, 28), 14 * k, C(fill));
        return this;
    }
}

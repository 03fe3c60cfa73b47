using System.Numerics;

namespace Brickfall.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: X/Y of its minimum corner, then width and height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The rectangle shrunk by a margin on every side.</summary>
    public RectF Inset(float m) => new(X + m, Y + m, Width - 2 * m, Height - 2 * m);

    /// <summary>The rectangle with the given centre and size.</summary>
    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The overlap of two rectangles (empty size when they do not meet).</summary>
    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x;
        var h = MathF.Min(YMax, o.YMax) - y;
        return new RectF(x, y, MathF.Max(0, w), MathF.Max(0, h));
    }
}

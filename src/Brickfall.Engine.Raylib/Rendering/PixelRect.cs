namespace Brickfall.Engine.RaylibBackend;

/// <summary>A rectangle of whole window pixels (origin top-left, y down).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public PixelRect Intersect(PixelRect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var w = Math.Min(XMax, o.XMax) - x;
        var h = Math.Min(YMax, o.YMax) - y;
        return w <= 0 || h <= 0 ? new PixelRect(x, y, 0, 0) : new PixelRect(x, y, w, h);
    }
}

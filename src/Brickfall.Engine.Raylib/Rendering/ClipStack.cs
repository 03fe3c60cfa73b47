using System.Numerics;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Nested clip rectangles in window pixels. Each pushed canvas rectangle is mapped through the current canvas
/// transform (its bounding box when rotated) and the canvas-to-pixel mapping, then intersected with the one below,
/// so a child can never draw outside its parent's clip. The bottom of the stack is the canvas itself.
/// </summary>
public sealed class ClipStack
{
    private readonly List<PixelRect> stack = new();

    /// <summary>The clip in force (the canvas area when nothing is pushed).</summary>
    public PixelRect Current => stack[^1];

    /// <summary>Number of pushed clips above the canvas area.</summary>
    public int Depth => stack.Count - 1;

    /// <summary>Starts a frame: only the canvas area of the window.</summary>
    public void Reset(ScreenMapping screen) =>
        Reset(ToPixels(new RectF(0, 0, CanvasSpace.Width, CanvasSpace.Height), Matrix3x2.Identity, screen));

    /// <summary>Starts a frame limited to an area of pixels (a picture's own canvas).</summary>
    public void Reset(PixelRect area)
    {
        stack.Clear();
        stack.Add(area);
    }

    /// <summary>Pushes a canvas rectangle given in the local space of <paramref name="transform"/>.</summary>
    public PixelRect Push(RectF local, Matrix3x2 transform, ScreenMapping screen) =>
        Push(local, transform, screen.Origin, screen.Scale);

    /// <summary>Pushes a canvas rectangle, mapped to pixels by a scale and the pixel position of the canvas origin.</summary>
    public PixelRect Push(RectF local, Matrix3x2 transform, Vector2 origin, float scale)
    {
        var r = ToPixels(local, transform, origin, scale).Intersect(Current);
        stack.Add(r);
        return r;
    }

    /// <summary>Removes the top clip; false when only the canvas area is left.</summary>
    public bool Pop()
    {
        if (stack.Count <= 1) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>The window pixels a local canvas rectangle covers (rounded to the nearest pixel edges).</summary>
    public static PixelRect ToPixels(RectF local, Matrix3x2 transform, ScreenMapping screen) =>
        ToPixels(local, transform, screen.Origin, screen.Scale);

    /// <summary>The pixels a local canvas rectangle covers under a scale and the pixel position of the canvas origin.</summary>
    public static PixelRect ToPixels(RectF local, Matrix3x2 transform, Vector2 origin, float scale)
    {
        Span<Vector2> corners =
        [
            new(local.X, local.Y), new(local.XMax, local.Y), new(local.X, local.YMax), new(local.XMax, local.YMax),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, transform) * scale + origin;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var x0 = (int)MathF.Round(min.X);
        var y0 = (int)MathF.Round(min.Y);
        var x1 = (int)MathF.Round(max.X);
        var y1 = (int)MathF.Round(max.Y);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

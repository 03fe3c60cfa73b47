/*
 * Measures the extent of painted output by running the same painter calls a real back end would
 * get. Each shape is reduced to a rectangle, carried through the current transform into the
 * starting coordinates, cut by the innermost clip and merged into a running minimum and maximum.
 * Pictures need no method here: the interface's default has the sprite draw itself into this
 * painter, so its shapes are measured one by one. Bounds accumulate across calls until a reset,
 * and pushes and pops must pair up for later shapes to land correctly.
 */
using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A painter that draws nothing and only grows a box around everything that would be drawn (clips respected), so
/// a picture can be given a canvas just large enough for its shadows and overhangs.
/// </summary>
public sealed class InkBounds : IPainter
{
    private readonly List<Matrix3x2> transforms = new();
    /// <summary>
    /// Held in starting coordinates and already intersected with the outer clips, so the last entry
    /// alone is the full limit and later transforms don't move it.
    /// </summary>
    private readonly List<RectF> clips = new();
    private readonly ITextMeasurer? measurer;
    private Matrix3x2 current = Matrix3x2.Identity;
    private Vector2 min, max;

    /// <param name="measurer">Measures text; without one a text's box is guessed from its length.</param>
    public InkBounds(ITextMeasurer? measurer = null)
    {
        this.measurer = measurer;
        Reset();
    }

    /// <summary>True once anything would be drawn.</summary>
    public bool Any => min.X <= max.X && min.Y <= max.Y;

    /// <summary>The box around all ink so far, in the coordinates the painting started in.</summary>
    public RectF Box => Any ? new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y) : default;

    /// <summary>Forgets everything for a new measurement.</summary>
    public void Reset()
    {
        transforms.Clear();
        clips.Clear();
        current = Matrix3x2.Identity;
        // Inverted extremes mark the empty state: the first box replaces both, and until then min
        // exceeds max.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
    }

    public void PushTransform(Vector2 translate, float rotationDegrees)
    {
        transforms.Add(current);
        // Row vectors apply the left matrix first: rotate, then translate, then the parent's
        // transform. With translate (100, 50) and 90 degrees, local (10, 0) becomes (100, 60).
        current = Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(translate) * current;
    }

    public void PopTransform()
    {
        if (transforms.Count == 0) return;
        current = transforms[^1];
        transforms.RemoveAt(transforms.Count - 1);
    }

    public void PushClip(RectF canvasRect)
    {
        var r = Transformed(canvasRect);
        clips.Add(clips.Count > 0 ? clips[^1].Intersect(r) : r);
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.RemoveAt(clips.Count - 1);
    }

    public void FillRect(RectF r, Color c) => Add(r, c);
    public void FillRoundedRect(RectF r, float radius, Color c) => Add(r, c);
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Add(r, c);
    /// <summary>
    /// The gradient counts as ink if either end is visible.
    /// </summary>
    public void FillGradient(RectF r, Color top, Color bottom) => Add(r, top.A > 0 ? top : bottom);
    public void FillCircle(Vector2 center, float radius, Color c) => Add(Around(center, radius), c);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Add(Around(center, radius), c);

    /// <summary>
    /// Takes the whole outer circle, so a narrow sector gets a larger box than it fills.
    /// </summary>
    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) =>
        Add(Around(center, outerRadius), c);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var lo = Vector2.Min(a, Vector2.Min(b, c));
        var hi = Vector2.Max(a, Vector2.Max(b, c));
        Add(new RectF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y), color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        // Padding by the thickness also gives a horizontal or vertical line a non-zero box, which
        // Add would otherwise drop.
        var lo = Vector2.Min(a, b) - new Vector2(thickness);
        var hi = Vector2.Max(a, b) + new Vector2(thickness);
        Add(new RectF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y), c);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Unmeasured, four characters at size 20 give 56 × 20, and the margin of 5 makes that 66 ×
        // 30.
        var s = measurer?.Measure(text, size, font) ?? new Vector2(text.Length * size * 0.7f, size);
        // Glyphs may reach a little past their advance and below the line.
        var m = size * 0.25f;
        Add(new RectF(topLeft.X - m, topLeft.Y - m, s.X + 2 * m, s.Y + 2 * m), c);
    }

    private static RectF Around(Vector2 c, float radius) => new(c.X - radius, c.Y - radius, 2 * radius, 2 * radius);

    private void Add(RectF r, Color c)
    {
        // Must come before the merge, since even an empty box would stretch the bounds to its
        // position.
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var box = Transformed(r);
        if (clips.Count > 0)
        {
            box = box.Intersect(clips[^1]);
            if (box.Width <= 0 || box.Height <= 0) return;
        }
        min = Vector2.Min(min, new Vector2(box.X, box.Y));
        max = Vector2.Max(max, new Vector2(box.XMax, box.YMax));
    }

    private RectF Transformed(RectF r)
    {
        if (transforms.Count == 0) return r;
        // Rotation can make any corner the outermost, so all four are compared; a 10 × 10 square
        // turned 45 degrees needs about 14.1 × 14.1.
        var a = Vector2.Transform(new Vector2(r.X, r.Y), current);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), current);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), current);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), current);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Paints in canvas units straight into the window: the canvas-to-pixel mapping is the bottom of rlgl's matrix
/// stack, so shapes are tessellated at window resolution (sharp at any window size) rather than upscaled.
/// Strokes lie inside the shape's edge. Unbalanced pops are ignored; <see cref="End"/> restores everything.
/// </summary>
public sealed class RaylibPainter : IPainter
{
    private readonly List<Matrix3x2> transforms = new();
    private readonly ClipStack clips = new();
    private ScreenMapping screen = new();
    private Matrix3x2 current = Matrix3x2.Identity;

    public RaylibPainter(ITextRenderer text) => Text = text;

    /// <summary>Draws and measures text (replaceable by a font system).</summary>
    public ITextRenderer Text { get; set; }

    /// <summary>Starts painting a frame into a window of the given mapping (between raylib's begin and end drawing).</summary>
    public void Begin(ScreenMapping mapping)
    {
        screen = mapping;
        transforms.Clear();
        current = Matrix3x2.Identity;
        clips.Reset(mapping);
        Rlgl.PushMatrix();
        Rlgl.Translatef(mapping.Origin.X, mapping.Origin.Y, 0);
        Rlgl.Scalef(mapping.Scale, mapping.Scale, 1);
        ApplyClip();
    }

    /// <summary>Ends the frame's painting, closing any transform or clip left open.</summary>
    public void End()
    {
        while (transforms.Count > 0) PopTransform();
        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
    }

    public void PushTransform(Vector2 translate, float rotationDegrees)
    {
        transforms.Add(current);
        current = Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(translate) * current;
        Rlgl.PushMatrix();
        Rlgl.Translatef(translate.X, translate.Y, 0);
        if (rotationDegrees != 0) Rlgl.Rotatef(rotationDegrees, 0, 0, 1);
    }

    public void PopTransform()
    {
        if (transforms.Count == 0) return;
        current = transforms[^1];
        transforms.RemoveAt(transforms.Count - 1);
        Rlgl.PopMatrix();
    }

    public void PushClip(RectF canvasRect)
    {
        clips.Push(canvasRect, current, screen);
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Pop()) ApplyClip();
    }

    private void ApplyClip()
    {
        var r = clips.Current;
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    public void FillRect(RectF r, Color c)
    {
        if (Skip(r, c)) return;
        Raylib.DrawRectangleRec(Rec(r), c.ToRaylib());
    }

    public void FillRoundedRect(RectF r, float radius, Color c)
    {
        if (Skip(r, c)) return;
        var shorter = MathF.Min(r.Width, r.Height);
        radius = Math.Clamp(radius, 0, shorter / 2);
        if (radius <= 0.01f)
        {
            Raylib.DrawRectangleRec(Rec(r), c.ToRaylib());
            return;
        }
        // raylib's roundness is the corner radius as a fraction of half the shorter side.
        Raylib.DrawRectangleRounded(Rec(r), radius * 2 / shorter, CornerSegments(radius), c.ToRaylib());
    }

    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c)
    {
        if (Skip(r, c) || thickness <= 0) return;
        var shorter = MathF.Min(r.Width, r.Height);
        var t = MathF.Min(thickness, shorter / 2);
        radius = Math.Clamp(radius, 0, shorter / 2);
        var col = c.ToRaylib();
        if (radius < t)
        {
            // Square corners: four bands that do not overlap, so a see-through stroke stays even.
            Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, t), col);
            Raylib.DrawRectangleRec(new Rectangle(r.X, r.YMax - t, r.Width, t), col);
            Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + t, t, r.Height - 2 * t), col);
            Raylib.DrawRectangleRec(new Rectangle(r.XMax - t, r.Y + t, t, r.Height - 2 * t), col);
            return;
        }
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.Y, r.Width - 2 * radius, t), col);
        Raylib.DrawRectangleRec(new Rectangle(r.X + radius, r.YMax - t, r.Width - 2 * radius, t), col);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + radius, t, r.Height - 2 * radius), col);
        Raylib.DrawRectangleRec(new Rectangle(r.XMax - t, r.Y + radius, t, r.Height - 2 * radius), col);
        var inner = radius - t;
        var segs = CornerSegments(radius);
        // raylib angles: 0 along +x, growing clockwise on screen.
        Raylib.DrawRing(new Vector2(r.X + radius, r.Y + radius), inner, radius, 180, 270, segs, col);
        Raylib.DrawRing(new Vector2(r.XMax - radius, r.Y + radius), inner, radius, 270, 360, segs, col);
        Raylib.DrawRing(new Vector2(r.XMax - radius, r.YMax - radius), inner, radius, 0, 90, segs, col);
        Raylib.DrawRing(new Vector2(r.X + radius, r.YMax - radius), inner, radius, 90, 180, segs, col);
    }

    public void FillGradient(RectF r, Color top, Color bottom)
    {
        if (r.Width <= 0 || r.Height <= 0 || (top.A <= 0 && bottom.A <= 0)) return;
        var t = top.ToRaylib();
        var b = bottom.ToRaylib();
        // raylib 5.5 takes the corners as top-left, bottom-left, bottom-right, top-right (whatever the binding names them).
        Raylib.DrawRectangleGradientEx(Rec(r), t, b, b, t);
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (radius <= 0 || c.A <= 0) return;
        Raylib.DrawCircleSector(center, radius, 0, 360, CircleSegments(radius), c.ToRaylib());
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        if (radius <= 0 || thickness <= 0 || c.A <= 0) return;
        Raylib.DrawRing(center, MathF.Max(0, radius - thickness), radius, 0, 360, CircleSegments(radius), c.ToRaylib());
    }

    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c)
    {
        if (outerRadius <= 0 || c.A <= 0) return;
        var sweep = SectorSweep(startDegrees, endDegrees);
        if (sweep <= 0) return;
        var segs = Math.Max(2, (int)MathF.Ceiling(CircleSegments(outerRadius) * sweep / 360f));
        // Ours: 0 up, clockwise. raylib's: 0 along +x, clockwise on screen.
        var from = startDegrees - 90f;
        Raylib.DrawRing(center, Math.Clamp(innerRadius, 0, outerRadius), outerRadius, from, from + sweep, segs, c.ToRaylib());
    }

    /// <summary>Degrees swept clockwise from start to end; an end before the start wraps round once, at most a full turn.</summary>
    public static float SectorSweep(float startDegrees, float endDegrees)
    {
        var sweep = endDegrees - startDegrees;
        if (sweep < 0) sweep = (sweep % 360f + 360f) % 360f;
        return MathF.Min(sweep, 360f);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A <= 0) return;
        // raylib culls triangles that are not counter-clockwise on screen (y down: a negative cross product).
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross == 0) return;
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color.ToRaylib());
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        if (thickness <= 0 || c.A <= 0) return;
        Raylib.DrawLineEx(a, b, thickness, c.ToRaylib());
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null)
    {
        if (c.A <= 0) return;
        Text.Draw(text, topLeft, size, c, font);
    }

    private static bool Skip(RectF r, Color c) => r.Width <= 0 || r.Height <= 0 || c.A <= 0;

    private static Rectangle Rec(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private float PixelRadius(float radius) => radius * screen.Scale;

    private int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(PixelRadius(radius)) * 6f), 12, 180);

    private int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(PixelRadius(radius)) * 1.6f), 4, 45);
}

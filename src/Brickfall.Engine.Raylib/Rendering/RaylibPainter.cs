using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Paints in canvas units straight into the window: the canvas-to-pixel mapping is the bottom of rlgl's matrix
/// stack, so shapes are tessellated at window resolution (sharp at any window size) rather than upscaled.
/// Strokes lie inside the shape's edge. Unbalanced pops are ignored; <see cref="End"/> restores everything.
/// Pictures are drawn once into textures (several times larger, then filtered down, for smooth edges) and shown
/// from there as textured quads; the window is painted with premultiplied alpha so those quads fade correctly.
/// </summary>
public sealed class RaylibPainter : IPainter, IDisposable
{
    private readonly List<Matrix3x2> transforms = new();
    private readonly List<(Vector2 Translate, float Rotation)> pushed = new();
    private readonly ClipStack clips = new();
    private readonly PictureCache? pictures;
    private Vector2 origin;
    private float scale = 1;
    private Matrix3x2 current = Matrix3x2.Identity;
    private bool premultiplied;
    private bool painting;

    // The page texture switched to bilinear sampling for a scaled or turned quad; pages sample nearest otherwise.
    private Texture2D smoothed;

    /// <summary>A window painter that keeps pictures as textures.</summary>
    public RaylibPainter(ITextRenderer text) : this(text, keepPictures: true) { }

    /// <param name="text">Draws and measures text.</param>
    /// <param name="keepPictures">False draws every picture from its shapes every time (as inside a kept picture).</param>
    public RaylibPainter(ITextRenderer text, bool keepPictures)
    {
        Text = text;
        if (keepPictures) pictures = new PictureCache(this);
    }

    /// <summary>Draws and measures text (replaceable by a font system).</summary>
    public ITextRenderer Text { get; set; }

    /// <summary>Pictures drawn from their shapes into textures so far (a count for tests and logs).</summary>
    public long PicturesRendered => pictures?.Rendered ?? 0;

    /// <summary>Pictures currently kept as textures.</summary>
    public int PicturesKept => pictures?.Count ?? 0;

    /// <summary>Starts painting a frame into a window of the given mapping (between raylib's begin and end drawing).</summary>
    public void Begin(ScreenMapping mapping)
    {
        premultiplied = true;
        pictures?.BeginFrame(mapping.Scale);
        var area = ClipStack.ToPixels(new RectF(0, 0, CanvasSpace.Width, CanvasSpace.Height), Matrix3x2.Identity, mapping);
        BeginAt(mapping.Origin, mapping.Scale, area);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>
    /// Starts painting into the current render target with canvas point (0, 0) at pixel <paramref name="at"/>, limited
    /// to <paramref name="area"/>; colours are given straight (the target's blending premultiplies them).
    /// </summary>
    internal void BeginInto(Vector2 at, float pixelsPerUnit, PixelRect area)
    {
        premultiplied = false;
        BeginAt(at, pixelsPerUnit, area);
    }

    private void BeginAt(Vector2 at, float pixelsPerUnit, PixelRect area)
    {
        origin = at;
        scale = pixelsPerUnit;
        transforms.Clear();
        pushed.Clear();
        current = Matrix3x2.Identity;
        clips.Reset(area);
        painting = true;
        PushBase();
        ApplyClip();
    }

    /// <summary>Ends the frame's painting, closing any transform or clip left open.</summary>
    public void End()
    {
        if (!painting) return;
        while (transforms.Count > 0) PopTransform();
        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
        if (premultiplied) Raylib.EndBlendMode();
        Smooth(default, false);
        painting = false;
        pictures?.EndFrame();
    }

    public void PushTransform(Vector2 translate, float rotationDegrees)
    {
        transforms.Add(current);
        pushed.Add((translate, rotationDegrees));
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
        pushed.RemoveAt(pushed.Count - 1);
        Rlgl.PopMatrix();
    }

    private void PushBase()
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0);
        Rlgl.Scalef(scale, scale, 1);
    }

    /// <summary>
    /// Takes this painter's matrices and clip off rlgl, so a picture can be drawn into a texture from a clean state;
    /// <see cref="Resume"/> puts them back.
    /// </summary>
    internal void Suspend()
    {
        for (var i = 0; i < pushed.Count; i++) Rlgl.PopMatrix();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
    }

    internal void Resume()
    {
        PushBase();
        foreach (var (t, r) in pushed)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(t.X, t.Y, 0);
            if (r != 0) Rlgl.Rotatef(r, 0, 0, 1);
        }
        Raylib.BeginBlendMode(premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
        ApplyClip();
    }

    public void DrawPicture(Sprite sprite, RectF r, Color tint)
    {
        if (tint.A <= 0.002f || r.Width <= 0 || r.Height <= 0) return;
        if (pictures is null || !painting || !pictures.TryDraw(sprite, r, tint, current))
            sprite.Draw(this, r, tint);
    }

    /// <summary>
    /// Shows a kept picture: <paramref name="dest"/> in canvas units under the current transform; without a turn the
    /// quad is moved to whole window pixels so each texel lands on one pixel.
    /// </summary>
    internal void DrawKept(Texture2D texture, Rectangle source, RectF dest, float alpha, bool snap)
    {
        var onPixels = snap && current.M12 == 0 && current.M21 == 0 && current.M11 == 1 && current.M22 == 1;
        // On whole pixels each texel is a pixel, where nearest is exact and cheapest; shrunk, grown or turned, the
        // quad is sampled bilinear so its edges stay smooth.
        Smooth(texture, !onPixels);
        if (onPixels)
        {
            var px = MathF.Round(origin.X + scale * (current.M31 + dest.X));
            var py = MathF.Round(origin.Y + scale * (current.M32 + dest.Y));
            dest = dest with { X = (px - origin.X) / scale - current.M31, Y = (py - origin.Y) / scale - current.M32 };
        }
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        Raylib.DrawTexturePro(texture, source, Rec(dest), Vector2.Zero, 0, new RColor(a, a, a, a));
    }

    /// <summary>Scaled and turned quads are sampled bilinear; a switch draws what is queued first, as it was meant.</summary>
    private void Smooth(Texture2D texture, bool smooth)
    {
        // Nothing to do: that page is bilinear already, or no page is and none is wanted (another page's state
        // does not matter to this quad).
        if (smooth ? smoothed.Id == texture.Id : smoothed.Id == 0 || (texture.Id != 0 && smoothed.Id != texture.Id)) return;
        Rlgl.DrawRenderBatchActive();
        if (smoothed.Id != 0) Raylib.SetTextureFilter(smoothed, TextureFilter.Point);
        smoothed = default;
        if (!smooth || texture.Id == 0) return;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        smoothed = texture;
        FilterSwitches++;
    }

    /// <summary>Times a page was switched to bilinear sampling for scaled or turned pictures (a count for logs).</summary>
    public long FilterSwitches { get; private set; }

    /// <summary>Lets go of the kept pictures' textures.</summary>
    public void Dispose() => pictures?.Dispose();

    public void PushClip(RectF canvasRect)
    {
        clips.Push(canvasRect, current, origin, scale);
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
        Raylib.DrawRectangleRec(Rec(r), Col(c));
    }

    public void FillRoundedRect(RectF r, float radius, Color c)
    {
        if (Skip(r, c)) return;
        var shorter = MathF.Min(r.Width, r.Height);
        radius = Math.Clamp(radius, 0, shorter / 2);
        if (radius <= 0.01f)
        {
            Raylib.DrawRectangleRec(Rec(r), Col(c));
            return;
        }
        // raylib's roundness is the corner radius as a fraction of half the shorter side.
        Raylib.DrawRectangleRounded(Rec(r), radius * 2 / shorter, CornerSegments(radius), Col(c));
    }

    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c)
    {
        if (Skip(r, c) || thickness <= 0) return;
        var shorter = MathF.Min(r.Width, r.Height);
        var t = MathF.Min(thickness, shorter / 2);
        radius = Math.Clamp(radius, 0, shorter / 2);
        var col = Col(c);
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
        var t = Col(top);
        var b = Col(bottom);
        // raylib 5.5 takes the corners as top-left, bottom-left, bottom-right, top-right (whatever the binding names them).
        Raylib.DrawRectangleGradientEx(Rec(r), t, b, b, t);
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (radius <= 0 || c.A <= 0) return;
        Raylib.DrawCircleSector(center, radius, 0, 360, CircleSegments(radius), Col(c));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        if (radius <= 0 || thickness <= 0 || c.A <= 0) return;
        Raylib.DrawRing(center, MathF.Max(0, radius - thickness), radius, 0, 360, CircleSegments(radius), Col(c));
    }

    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c)
    {
        if (outerRadius <= 0 || c.A <= 0) return;
        var sweep = SectorSweep(startDegrees, endDegrees);
        if (sweep <= 0) return;
        var segs = Math.Max(2, (int)MathF.Ceiling(CircleSegments(outerRadius) * sweep / 360f));
        // Ours: 0 up, clockwise. raylib's: 0 along +x, clockwise on screen.
        var from = startDegrees - 90f;
        Raylib.DrawRing(center, Math.Clamp(innerRadius, 0, outerRadius), outerRadius, from, from + sweep, segs, Col(c));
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
        Raylib.DrawTriangle(a, b, c, Col(color));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        if (thickness <= 0 || c.A <= 0) return;
        Raylib.DrawLineEx(a, b, thickness, Col(c));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null)
    {
        if (c.A <= 0) return;
        // Glyph textures hold straight alpha; the window blends premultiplied.
        if (premultiplied) Raylib.BeginBlendMode(BlendMode.Alpha);
        Text.Draw(text, topLeft, size, c, font);
        if (premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    private RColor Col(Color c) => premultiplied ? c.ToPremultiplied() : c.ToRaylib();

    private static bool Skip(RectF r, Color c) => r.Width <= 0 || r.Height <= 0 || c.A <= 0;

    private static Rectangle Rec(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    private float PixelRadius(float radius) => radius * scale;

    private int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(PixelRadius(radius)) * 6f), 12, 180);

    private int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(PixelRadius(radius)) * 1.6f), 4, 45);
}

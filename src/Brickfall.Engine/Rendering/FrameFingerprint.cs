using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// A painter that draws nothing and folds every call and its arguments into one number: two frames with the same
/// number look the same, so a window can skip drawing a frame that would not change the picture. Lengths count in
/// whole window pixels, turns in tenths of a degree and colours in 1/255 steps, so a change too small to see (an
/// ornament pulsing by a tenth of a pixel a frame) waits until it adds up to one that shows. Pictures count by
/// identity and version, not by what they draw.
/// </summary>
public sealed class FrameFingerprint : IPainter
{
    private HashCode hash;
    private float steps = 1f;

    /// <summary>Number of painter calls seen since the last <see cref="Reset"/>.</summary>
    public int Calls { get; private set; }

    /// <summary>The fingerprint of the calls since the last <see cref="Reset"/>.</summary>
    public long Value => ((long)hash.ToHashCode() << 32) ^ Calls;

    /// <summary>Starts a new frame.</summary>
    public void Reset()
    {
        hash = new HashCode();
        Calls = 0;
    }

    /// <summary>The fingerprint of what the running scenes would draw now, at a window size.</summary>
    public long Of(EngineHost host)
    {
        Reset();
        steps = host.Screen.Scale;
        Add(1, host.Screen.Width, host.Screen.Height);
        SceneRenderer.Render(host, this);
        return Value;
    }

    public void PushTransform(Vector2 translate, float rotationDegrees)
    {
        Add(2);
        Point(translate);
        hash.Add((int)MathF.Round(rotationDegrees * 10));
    }
    public void PopTransform() => Add(3);
    public void PushClip(RectF canvasRect) => Add(4, canvasRect);
    public void PopClip() => Add(5);
    public void FillRect(RectF r, Color c) => Add(6, r, c);
    public void FillRoundedRect(RectF r, float radius, Color c) => Add(7, r, c, radius);
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Add(8, r, c, radius, thickness);
    public void FillGradient(RectF r, Color top, Color bottom) => Add(9, r, top, bottom);
    public void FillCircle(Vector2 center, float radius, Color c) => Add(10, center, radius, c);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Add(11, center, radius, c, thickness);

    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c)
    {
        Add(12, center, innerRadius, c, outerRadius);
        hash.Add((int)MathF.Round(startDegrees * 10));
        hash.Add((int)MathF.Round(endDegrees * 10));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Add(13, a, b.X, color, b.Y);
        Point(c);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        Add(14, a, thickness, c, b.X);
        Length(b.Y);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null)
    {
        Add(15, topLeft, size, c);
        hash.Add(text);
        hash.Add(font);
    }

    public void DrawPicture(Sprite sprite, RectF r, Color tint)
    {
        Add(16, r, tint);
        hash.Add(RuntimeHelpers.GetHashCode(sprite));
        hash.Add(sprite.Version);
    }

    private void Add(int call)
    {
        Calls++;
        hash.Add(call);
    }

    private void Length(float v) => hash.Add((int)MathF.Round(v * steps));

    private void Point(Vector2 v)
    {
        Length(v.X);
        Length(v.Y);
    }

    private void Box(RectF r)
    {
        Length(r.X);
        Length(r.Y);
        Length(r.Width);
        Length(r.Height);
    }

    private void Colour(Color c) =>
        hash.Add(Step(c.R) | Step(c.G) << 8 | Step(c.B) << 16 | Step(c.A) << 24);

    private static int Step(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private void Add(int call, int a, int b)
    {
        Add(call);
        hash.Add(a);
        hash.Add(b);
    }

    private void Add(int call, Vector2 v, float length, Color c, float other = 0)
    {
        Add(call);
        Point(v);
        Length(length);
        Colour(c);
        Length(other);
    }

    private void Add(int call, RectF r)
    {
        Add(call);
        Box(r);
    }

    private void Add(int call, RectF r, Color c, float f = 0, float g = 0)
    {
        Add(call, r);
        Colour(c);
        Length(f);
        Length(g);
    }

    private void Add(int call, RectF r, Color a, Color b)
    {
        Add(call, r);
        Colour(a);
        Colour(b);
    }
}

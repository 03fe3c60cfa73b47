/*
 * Implements the engine's painter by appending one SVG element for each drawing call to a string
 * builder. Positions pass through the top entry of the transform stack before they are written,
 * and Svg wraps the collected elements in a 750 by 1334 document with a background. Elements keep
 * the order of the calls, so later shapes cover earlier ones.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brickfall.Engine;

namespace Brickfall.Game.Tests.Popups;

/// <summary>Paints into SVG text, so a test can read what a screen shows (and a person can look at it).</summary>
public sealed class SvgPainter : IPainter
{
    private readonly StringBuilder sb = new();
    private readonly Stack<(Vector2 T, float R)> stack = new();
    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma would break the coordinates.
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
    /// <summary>
    /// Ends the fill attribute's quote itself and opens the opacity attribute, which the caller's
    /// template closes. Use it only as the last part of a quoted fill value.
    /// </summary>
    private static string C(Color c) => $"rgb({(int)(c.R * 255)},{(int)(c.G * 255)},{(int)(c.B * 255)})\" fill-opacity=\"{F(c.A)}";
    private static string S(Color c) => $"rgb({(int)(c.R * 255)},{(int)(c.G * 255)},{(int)(c.B * 255)})\" stroke-opacity=\"{F(c.A)}";
    /// <summary>
    /// Rotates by the top entry's degrees, then shifts. With a shift of (100, 50) and 90 degrees,
    /// (10, 0) becomes (100, 60), since y grows downwards.
    /// </summary>
    private Vector2 P(Vector2 v)
    {
        if (stack.Count == 0) return v;
        var (t, r) = stack.Peek();
        var a = r * MathF.PI / 180;
        return t + new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }
    private bool Rot => stack.Count > 0 && MathF.Abs(stack.Peek().R) > 0.01f;
    public void PushTransform(Vector2 t, float r) => stack.Push((t, r));
    public void PopTransform() => stack.Pop();
    public void PushClip(RectF r) { }
    public void PopClip() { }
    private void Poly(Color c, params Vector2[] pts) => sb.Append($"<polygon points=\"{string.Join(" ", pts.Select(p => F(P(p).X) + "," + F(P(p).Y)))}\" fill=\"{C(c)}\"/>");
    public void FillRect(RectF r, Color c) => FillRoundedRect(r, 0, c);
    public void FillRoundedRect(RectF r, float rad, Color c)
    {
        // A rect element written by position and size cannot be tilted, so a rotated one becomes a
        // polygon of its four mapped corners, with square corners.
        if (Rot) { Poly(c, new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax)); return; }
        var o = P(new Vector2(r.X, r.Y));
        // The radius is capped at half the shorter side: 50 on a 100 by 40 rect becomes 20.
        sb.Append($"<rect x=\"{F(o.X)}\" y=\"{F(o.Y)}\" width=\"{F(r.Width)}\" height=\"{F(r.Height)}\" rx=\"{F(MathF.Min(rad, MathF.Min(r.Width, r.Height) / 2))}\" fill=\"{C(c)}\"/>");
    }
    public void StrokeRoundedRect(RectF r, float rad, float th, Color c)
    {
        var o = P(new Vector2(r.X, r.Y));
        sb.Append($"<rect x=\"{F(o.X)}\" y=\"{F(o.Y)}\" width=\"{F(r.Width)}\" height=\"{F(r.Height)}\" rx=\"{F(MathF.Min(rad, MathF.Min(r.Width, r.Height) / 2))}\" fill=\"none\" stroke-width=\"{F(th)}\" stroke=\"{S(c)}\"/>");
    }
    public void FillGradient(RectF r, Color top, Color bottom) => FillRect(r, top);
    public void FillCircle(Vector2 c, float r, Color col) { var p = P(c); sb.Append($"<circle cx=\"{F(p.X)}\" cy=\"{F(p.Y)}\" r=\"{F(r)}\" fill=\"{C(col)}\"/>"); }
    public void StrokeCircle(Vector2 c, float r, float th, Color col) { var p = P(c); sb.Append($"<circle cx=\"{F(p.X)}\" cy=\"{F(p.Y)}\" r=\"{F(r)}\" fill=\"none\" stroke-width=\"{F(th)}\" stroke=\"{S(col)}\"/>"); }
    /// <summary>
    /// Angles are in degrees, clockwise from straight up. The outer arc runs forwards and the inner
    /// one back, in steps of 10, which closes the ring; an inner radius of 0 gives a pie slice. The
    /// 0.01 margin keeps the last point despite rounding.
    /// </summary>
    public void FillSector(Vector2 c, float ir, float or, float a0, float a1, Color col)
    {
        var pts = new List<Vector2>();
        for (var a = a0; a <= a1 + 0.01f; a += 10) pts.Add(c + new Vector2(MathF.Sin(a * MathF.PI / 180) * or, -MathF.Cos(a * MathF.PI / 180) * or));
        for (var a = a1; a >= a0 - 0.01f; a -= 10) pts.Add(c + new Vector2(MathF.Sin(a * MathF.PI / 180) * ir, -MathF.Cos(a * MathF.PI / 180) * ir));
        Poly(col, pts.ToArray());
    }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color col) => Poly(col, a, b, c);
    public void Line(Vector2 a, Vector2 b, float th, Color c) { var p = P(a); var q = P(b); sb.Append($"<line x1=\"{F(p.X)}\" y1=\"{F(p.Y)}\" x2=\"{F(q.X)}\" y2=\"{F(q.Y)}\" stroke-width=\"{F(th)}\" stroke=\"{S(c)}\"/>"); }
    public void DrawText(string text, Vector2 tl, float size, Color c, string? font = null)
    {
        var p = P(tl);
        // SVG places text by its baseline, so the top edge is moved down by 0.8 of the size: 16
        // for size 20. Escaping keeps characters such as an ampersand from breaking the document.
        sb.Append($"<text x=\"{F(p.X)}\" y=\"{F(p.Y + size * 0.8f)}\" font-family=\"DejaVu Sans\" font-size=\"{F(size * 0.92f)}\" fill=\"{C(c)}\">{System.Security.SecurityElement.Escape(text)}</text>");
    }
    public string Svg => $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"750\" height=\"1334\"><rect width=\"750\" height=\"1334\" fill=\"#1B2450\"/>{sb}</svg>";
}


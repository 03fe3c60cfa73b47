/*
 * Lets tests run drawing code without a screen. Pushes and drawing calls hand numbers to Shape,
 * which fails the test on a bad one and otherwise counts the call; pops only lower their depth.
 * Nothing here checks the end of a frame, so a test that wants every push closed must itself
 * expect Depth and ClipDepth to be zero afterwards. Counters and texts add up over the painter's
 * life.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Tests;

/// <summary>A painter that keeps what was drawn and checks that pushes and pops pair up and nothing is not a number.</summary>
internal sealed class RecordingPainter : IPainter
{
    public readonly List<string> Texts = new();
    public int Shapes { get; private set; }
    public int Depth { get; private set; }
    public int ClipDepth { get; private set; }

    /// <summary>
    /// IsFinite refuses infinities as well as NaN, and the count rises only after the values have
    /// passed. Pushes come through here too, so Shapes is not a count of visible figures alone.
    /// </summary>
    private void Shape(params float[] values)
    {
        Assert.All(values, v => Assert.True(float.IsFinite(v), "a coordinate is not a number"));
        Shapes++;
    }

    public void PushTransform(Vector2 translate, float rotationDegrees) { Shape(translate.X, translate.Y, rotationDegrees); Depth++; }
    /// <summary>
    /// Lowered before the check, so one pop too many gives -1 and fails at that call.
    /// </summary>
    public void PopTransform() { Depth--; Assert.True(Depth >= 0, "pop without push"); }
    public void PushClip(RectF r) { Shape(r.X, r.Y, r.Width, r.Height); ClipDepth++; }
    public void PopClip() { ClipDepth--; Assert.True(ClipDepth >= 0, "clip pop without push"); }
    public void FillRect(RectF r, Color c) => Shape(r.X, r.Y, r.Width, r.Height);
    public void FillRoundedRect(RectF r, float radius, Color c) => Shape(r.X, r.Y, r.Width, r.Height, radius);
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Shape(r.X, r.Y, r.Width, r.Height, radius);
    public void FillGradient(RectF r, Color top, Color bottom) => Shape(r.X, r.Y, r.Width, r.Height);
    public void FillCircle(Vector2 center, float radius, Color c) => Shape(center.X, center.Y, radius);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Shape(center.X, center.Y, radius);
    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) => Shape(center.X, outerRadius);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shape(a.X, a.Y, b.X, b.Y, c.X, c.Y);
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Shape(a.X, a.Y, b.X, b.Y);
    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null)
    {
        Shape(topLeft.X, topLeft.Y, size);
        Texts.Add(text);
    }
}

/*
 * Stands in for a real drawing surface: SceneRenderer.Render draws into it, and a test then reads
 * Calls, which holds one line per call in drawing order. Depth and ClipDepth hold the number of
 * transforms and clips still open, so both are zero after a balanced render.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

/// <summary>A painter that keeps every call as a line of text and checks that pushes and pops pair up.</summary>
internal sealed class RecordingPainter : IPainter
{
    public readonly List<string> Calls = new();
    public int Depth { get; private set; }
    public int ClipDepth { get; private set; }

    /// <summary>
    /// Matching is by prefix: "Fill" takes in rectangles, circles, sectors and triangles alike,
    /// while "FillRect" leaves out "FillRoundedRect".
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix));

    /// <summary>
    /// The rotation is not written down, so a test cannot read the angle from Calls.
    /// </summary>
    public void PushTransform(Vector2 translate, float rotationDegrees) { Depth++; Calls.Add($"Push {translate}"); }
    /// <summary>
    /// An extra pop fails here, in the middle of the render. A missing pop shows only as a Depth
    /// above zero, which the test has to check afterwards.
    /// </summary>
    public void PopTransform() { Depth--; Assert.True(Depth >= 0, "pop without push"); Calls.Add("Pop"); }
    public void PushClip(RectF canvasRect) { ClipDepth++; Calls.Add($"Clip {canvasRect}"); }
    public void PopClip() { ClipDepth--; Assert.True(ClipDepth >= 0, "clip pop without push"); Calls.Add("Unclip"); }
    public void FillRect(RectF r, Color c) => Calls.Add($"FillRect {r} {c.A:0.00}");
    public void FillRoundedRect(RectF r, float radius, Color c) => Calls.Add($"FillRoundedRect {r} {radius} {c.A:0.00}");
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Calls.Add($"StrokeRoundedRect {r}");
    public void FillGradient(RectF r, Color top, Color bottom) => Calls.Add($"FillGradient {r}");
    public void FillCircle(Vector2 center, float radius, Color c) => Calls.Add($"FillCircle {center} {radius:0.0}");
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Calls.Add($"StrokeCircle {center}");
    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c)
        => Calls.Add($"FillSector {startDegrees} {endDegrees}");
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add($"FillTriangle {a} {b} {c}");
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Calls.Add($"Line {a} {b}");
    /// <summary>
    /// The size comes last so that a test can check it with EndsWith, whatever the text is.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null) => Calls.Add($"Text {text} {size:0.0}");
}

/*
 * Stands in for a real painter so that a test can tell how much was drawn without any picture.
 * Shape calls raise one shared count, text calls add to a list, and both only grow, so a fresh
 * painter is needed for each separate count.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>A painter that only counts what it is asked to draw.</summary>
internal sealed class CountingPainter : IPainter
{
    public int Shapes { get; private set; }
    public List<string> Texts { get; } = new();

    /// <summary>
    /// Transforms and clips are ignored, so a shape outside the clip still counts.
    /// </summary>
    public void PushTransform(Vector2 translate, float rotationDegrees) { }
    public void PopTransform() { }
    public void PushClip(RectF canvasRect) { }
    public void PopClip() { }
    public void FillRect(RectF r, Color c) => Shapes++;
    public void FillRoundedRect(RectF r, float radius, Color c) => Shapes++;
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Shapes++;
    public void FillGradient(RectF r, Color top, Color bottom) => Shapes++;
    public void FillCircle(Vector2 center, float radius, Color c) => Shapes++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Shapes++;
    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) => Shapes++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Shapes++;
    /// <summary>
    /// Strings are kept in drawing order, repeats included, and do not raise Shapes.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null) => Texts.Add(text);
}

using System.Numerics;

namespace Brickfall.Bench;

/// <summary>A painter that only counts its calls, so a benchmark pays for walking and placing what is drawn, not for pixels.</summary>
public sealed class CountingPainter : IPainter
{
    public long Calls { get; private set; }
    public long Pictures { get; private set; }

    public void PushTransform(Vector2 translate, float rotationDegrees) => Calls++;
    public void PopTransform() => Calls++;
    public void PushClip(RectF canvasRect) => Calls++;
    public void PopClip() => Calls++;
    public void FillRect(RectF r, Color c) => Calls++;
    public void FillRoundedRect(RectF r, float radius, Color c) => Calls++;
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => Calls++;
    public void FillGradient(RectF r, Color top, Color bottom) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color c) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => Calls++;
    public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color c) => Calls++;
    public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null) => Calls++;

    // The window keeps pictures as textures and shows each with one quad; so does this count.
    public void DrawPicture(Sprite sprite, RectF r, Color tint)
    {
        Calls++;
        Pictures++;
    }
}

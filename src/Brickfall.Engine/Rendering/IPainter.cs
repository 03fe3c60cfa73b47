using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>
/// What the window back end draws with. Coordinates are canvas units (origin top-left, y down) relative to the
/// current transform; <see cref="PushTransform"/> moves the origin and rotates (degrees, clockwise on screen).
/// </summary>
public interface IPainter
{
    void PushTransform(Vector2 translate, float rotationDegrees);
    void PopTransform();

    /// <summary>Limits drawing to a rectangle relative to the current transform (its axis-aligned bounds on the canvas, intersected with the current limit).</summary>
    void PushClip(RectF canvasRect);
    void PopClip();

    void FillRect(RectF r, Color c);
    void FillRoundedRect(RectF r, float radius, Color c);

    /// <summary>An outline lying inside the rectangle's edge.</summary>
    void StrokeRoundedRect(RectF r, float radius, float thickness, Color c);

    /// <summary>A vertical gradient from the top colour to the bottom colour.</summary>
    void FillGradient(RectF r, Color top, Color bottom);
    void FillCircle(Vector2 center, float radius, Color c);

    /// <summary>A ring lying inside the circle's edge.</summary>
    void StrokeCircle(Vector2 center, float radius, float thickness, Color c);

    /// <summary>A ring sector from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, 0 pointing up, clockwise.</summary>
    void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void Line(Vector2 a, Vector2 b, float thickness, Color c);

    /// <summary>Draws text with its top-left corner at a point.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null);

    /// <summary>
    /// Draws a picture filling a rectangle. A painter may keep what the picture drew (for its size, tint and
    /// <see cref="Sprite.Version"/>) and show that again instead of drawing it anew.
    /// </summary>
    void DrawPicture(Sprite sprite, RectF r, Color tint) => sprite.Draw(this, r, tint);
}

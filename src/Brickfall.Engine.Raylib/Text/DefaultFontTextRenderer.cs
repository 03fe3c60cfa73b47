using System.Numerics;
using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>Text in raylib's built-in font (Latin letters only) until the game's fonts are loaded.</summary>
public sealed class DefaultFontTextRenderer : ITextRenderer
{
    // raylib spaces its default font by one tenth of the size (its base size is 10).
    private static float Spacing(float size) => size / 10f;

    public void Draw(string text, Vector2 topLeft, float size, Color color, string? font)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        Raylib.DrawTextEx(Raylib.GetFontDefault(), text, topLeft, size, Spacing(size), color.ToRaylib());
    }

    public Vector2 Measure(string text, float size, string? font = null)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return new Vector2(0, size);
        return Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, Spacing(size));
    }
}

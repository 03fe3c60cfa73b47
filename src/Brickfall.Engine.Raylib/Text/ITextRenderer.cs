using System.Numerics;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Draws and measures text in canvas units under the painter's current transform. The one place text reaches
/// raylib, so a font system can replace it; the host measures with the same object it draws with.
/// </summary>
public interface ITextRenderer : ITextMeasurer
{
    /// <summary>Draws one line with its top-left corner at a point.</summary>
    void Draw(string text, Vector2 topLeft, float size, Color color, string? font);
}

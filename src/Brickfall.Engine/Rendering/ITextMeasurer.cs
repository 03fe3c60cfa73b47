using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>Measures text for layout; the window back end supplies the real fonts, headless hosts an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float size, string? font = null);
}

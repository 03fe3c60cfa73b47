using System.Numerics;

namespace Brickfall.Engine.Rendering;

/// <summary>Everything that decides how a text is drawn, compared as a whole to see whether it changed.</summary>
internal readonly record struct TextLook(
    string Value, float FontSize, string? Font, TextAlignment Alignment, Color? Outline, float OutlineWidth,
    Color? Shadow, Vector2 ShadowOffset, bool Wrap, float LineSpacing, Color Color, float WrapWidth, ITextMeasurer Measurer);

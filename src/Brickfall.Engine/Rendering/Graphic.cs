namespace Brickfall.Engine.Rendering;

/// <summary>
/// Base of everything drawn: a component on a UI object that paints itself into its rect. The renderer calls
/// <see cref="Draw"/> with the painter moved to the rect's centre and the rect in canvas units.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Colour (tint) of the graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Paints the graphic; <paramref name="r"/> is centred on the painter's origin.</summary>
    public abstract void Draw(IPainter painter, RectF r, float alpha);
}

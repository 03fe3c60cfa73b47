namespace Brickfall.Engine.Rendering;

/// <summary>
/// The plain rounded rectangle of an image without a picture, as a picture of its own, so painters that keep
/// pictures keep these too and their edges stay smooth.
/// </summary>
public sealed class RoundedPanel : Sprite
{
    public RoundedPanel(float radius) : base($"RoundedPanel({radius})") => Radius = radius;

    /// <summary>Corner radius in canvas units.</summary>
    public float Radius { get; }

    public override void Draw(IPainter painter, RectF r, Color tint) => painter.FillRoundedRect(r, Radius, tint);
}

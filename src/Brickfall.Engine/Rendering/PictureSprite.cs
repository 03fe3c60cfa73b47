namespace Brickfall.Engine.Rendering;

/// <summary>A sprite made of drawing steps, each given the painter, the target rectangle and the tint.</summary>
public sealed class PictureSprite : Sprite
{
    private readonly List<Action<IPainter, RectF, Color>> layers = new();

    public PictureSprite(string name) : base(name) { }

    /// <summary>Adds a drawing step on top of the previous ones.</summary>
    public PictureSprite Layer(Action<IPainter, RectF, Color> draw)
    {
        layers.Add(draw);
        return this;
    }

    public override void Draw(IPainter painter, RectF r, Color tint)
    {
        foreach (var layer in layers) layer(painter, r, tint);
    }
}

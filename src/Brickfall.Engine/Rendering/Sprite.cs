namespace Brickfall.Engine.Rendering;

/// <summary>A picture: drawn procedurally into any rectangle, tinted by a colour.</summary>
public abstract class Sprite
{
    protected Sprite(string name) => Name = name;

    /// <summary>The picture's name, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>
    /// Changes whenever the picture would draw differently for the same rectangle and tint; painters that keep
    /// drawn pictures draw it again then. Pictures that never change keep 0.
    /// </summary>
    public int Version { get; protected set; }

    /// <summary>Draws the picture filling <paramref name="r"/>.</summary>
    public abstract void Draw(IPainter painter, RectF r, Color tint);

    public override string ToString() => $"Sprite({Name})";
}

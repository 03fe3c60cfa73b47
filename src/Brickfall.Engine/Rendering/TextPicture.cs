namespace Brickfall.Engine.Rendering;

/// <summary>
/// A text drawn as a picture: its version moves on whenever the text's look changes, so a painter that keeps
/// pictures lays the text out and draws its outline once per change, not once per frame.
/// </summary>
internal sealed class TextPicture : Sprite
{
    private readonly Text text;
    private TextLook look;

    public TextPicture(Text text) : base("Text") => this.text = text;

    /// <summary>Takes the text's current look, moving the version on when it differs from the last one.</summary>
    public void Follow(in TextLook now)
    {
        if (Version != 0 && look == now) return;
        look = now;
        Version++;
    }

    public override void Draw(IPainter painter, RectF r, Color tint) => text.Paint(painter, r, tint.A);
}

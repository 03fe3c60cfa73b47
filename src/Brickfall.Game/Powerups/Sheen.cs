using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Powerups;

/// <summary>
/// A bright diagonal band drawn over a picture: <see cref="Width"/> is the band's width as a share of the picture
/// (0 draws nothing), <see cref="TimeController"/> where it is on its way across (0 left, 1 right).
/// </summary>
public sealed class Sheen : Graphic
{
    /// <summary>Width of the band as a share of the picture; 0 hides it.</summary>
    public float Width { get; set; }

    /// <summary>How far the band has swept, 0 to 1.</summary>
    public float TimeController { get; set; }

    /// <summary>Corner radius of the picture the band sweeps over.</summary>
    public float CornerRadius { get; set; }

    public Sheen() => RaycastTarget = false;

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (Width <= 0 || TimeController <= 0 || TimeController >= 1) return;
        var c = Color.WithAlpha(Color.A * alpha * 0.55f);
        var slant = r.Height * 0.6f;
        var band = Width * r.Width;
        // From fully left of the picture to fully right of it.
        var x = r.X - band - slant + TimeController * (r.Width + band + 2 * slant);
        var a = new Vector2(x + slant, r.Y);
        var b = new Vector2(x + slant + band, r.Y);
        var d = new Vector2(x, r.YMax);
        var e = new Vector2(x + band, r.YMax);
        // Clipped to the straight middle of a rounded picture, so the band never shows past its corners.
        var inset = MathF.Min(CornerRadius, r.Width / 2);
        painter.PushClip(r with { X = r.X + inset, Width = r.Width - 2 * inset });
        painter.FillTriangle(a, b, e, c);
        painter.FillTriangle(a, e, d, c);
        painter.PopClip();
    }
}

namespace Brickfall.Engine;

/// <summary>How an image is partly shown.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Shows a sprite (or a plain rounded rectangle) in its rect, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; without one the image is a plain rectangle of its colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius of the plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How the fill amount is applied.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Shown fraction, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        var tint = Color.WithAlpha(Color.A * alpha);
        if (tint.A <= 0.001f) return;
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod != FillMethod.None && fill <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal when fill < 1f:
                DrawClipped(painter, r, r with { Width = r.Width * fill }, tint);
                return;
            case FillMethod.Vertical when fill < 1f:
                DrawClipped(painter, r, r with { Y = r.YMax - r.Height * fill, Height = r.Height * fill }, tint);
                return;
            case FillMethod.Radial360 when fill < 1f:
                painter.FillSector(r.Center, 0, MathF.Max(r.Width, r.Height) * 0.5f, 0, 360 * fill, tint);
                return;
        }
        Paint(painter, r, tint);
    }

    private void DrawClipped(IPainter painter, RectF full, RectF part, Color tint)
    {
        painter.PushClip(part);
        Paint(painter, full, tint);
        painter.PopClip();
    }

    private void Paint(IPainter painter, RectF r, Color tint)
    {
        if (Sprite is not null) Sprite.Draw(painter, r, tint);
        else if (CornerRadius > 0) painter.FillRoundedRect(r, CornerRadius, tint);
        else painter.FillRect(r, tint);
    }
}

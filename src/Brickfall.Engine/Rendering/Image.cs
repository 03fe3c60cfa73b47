namespace Brickfall.Engine.Rendering;

/// <summary>Shows a sprite (or a plain rounded rectangle) in its rect, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; without one the image is a plain rectangle of its colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius of the plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How the fill amount is applied.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    private float fillAmount = 1f;
    private RoundedPanel? panel;

    /// <summary>Shown fraction; values outside 0 to 1 are clamped (a gauge may be given any ratio).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal fills grow from the left (or the right), vertical ones from the bottom (or the top), radial ones clockwise from the top (or anticlockwise).</summary>
    public bool FillReversed { get; set; }

    /// <summary>Multiplied into the colour; controls use it for pressed and similar looks without losing the colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the colour is drawn towards its own grey (0 none, 1 fully grey); 0.5 is the disabled look.</summary>
    public float Greyed { get; set; }

    /// <summary>The colour as drawn: colour × tint, greyed, times the inherited alpha.</summary>
    public Color EffectiveColor(float alpha)
    {
        var c = Color * Tint;
        if (Greyed > 0f)
        {
            var lum = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = c.Lerp(new Color(lum, lum, lum, c.A), Math.Clamp(Greyed, 0f, 1f));
        }
        return c.WithAlpha(c.A * alpha);
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        var tint = EffectiveColor(alpha);
        if (tint.A <= 0.001f) return;
        var fill = fillAmount;
        if (FillMethod != FillMethod.None && fill <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal when fill < 1f:
                var w = r.Width * fill;
                DrawClipped(painter, r, FillReversed ? r with { X = r.XMax - w, Width = w } : r with { Width = w }, tint);
                return;
            case FillMethod.Vertical when fill < 1f:
                var h = r.Height * fill;
                DrawClipped(painter, r, FillReversed ? r with { Height = h } : r with { Y = r.YMax - h, Height = h }, tint);
                return;
            case FillMethod.Radial360 when fill < 1f:
                var radius = MathF.Max(r.Width, r.Height) * 0.5f;
                if (FillReversed) painter.FillSector(r.Center, 0, radius, 360 - 360 * fill, 360, tint);
                else painter.FillSector(r.Center, 0, radius, 0, 360 * fill, tint);
                return;
        }
        Paint(painter, r, tint);
    }

    // The clip, like every shape, is relative to the current transform: the rect's centre.
    private void DrawClipped(IPainter painter, RectF full, RectF part, Color tint)
    {
        painter.PushClip(part);
        Paint(painter, full, tint);
        painter.PopClip();
    }

    private void Paint(IPainter painter, RectF r, Color tint)
    {
        if (Sprite is not null) painter.DrawPicture(Sprite, r, tint);
        else if (CornerRadius > 0)
        {
            if (panel is null || panel.Radius != CornerRadius) panel = new RoundedPanel(CornerRadius);
            painter.DrawPicture(panel, r, tint);
        }
        else painter.FillRect(r, tint);
    }
}

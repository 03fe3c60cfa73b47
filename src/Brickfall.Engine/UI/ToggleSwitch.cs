using System.Numerics;

namespace Brickfall.Engine.UI;

/// <summary>Draws a toggle as a pill track with a round knob that slides to the right when on.</summary>
public sealed class ToggleSwitch : Graphic
{
    private float knob;

    /// <summary>The toggle shown (wired by the builder).</summary>
    public Toggle? Toggle { get; set; }

    /// <summary>Track colour while on.</summary>
    public Color OnColor { get; set; } = Color.Hex("#3DB46D");

    /// <summary>Track colour while off.</summary>
    public Color OffColor { get; set; } = Color.Hex("#C9CEDB");

    /// <summary>Knob colour.</summary>
    public Color KnobColor { get; set; } = Color.White;

    /// <summary>Seconds the knob takes to cross.</summary>
    public float SlideTime { get; set; } = 0.12f;

    /// <summary>Knob position from 0 (off, left) to 1 (on, right).</summary>
    public float KnobPosition => knob;

    protected internal override void Start() => knob = Toggle?.IsOn == true ? 1f : 0f;

    protected internal override void Update()
    {
        var target = Toggle?.IsOn == true ? 1f : 0f;
        var step = SlideTime <= 0f ? 1f : Time.DeltaTime / SlideTime;
        knob = knob < target ? MathF.Min(target, knob + step) : MathF.Max(target, knob - step);
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        var radius = r.Height / 2;
        var track = OffColor.Lerp(OnColor, knob);
        painter.FillRoundedRect(r with { Y = r.Y + 3 }, radius, new Color(0, 0, 0, 0.35f * alpha));
        painter.FillRoundedRect(r, radius, track.WithAlpha(track.A * alpha));
        painter.StrokeRoundedRect(r, radius, 2, track.Scaled(0.6f).WithAlpha(alpha));
        var knobRadius = radius - 5;
        var x = r.X + radius + (r.Width - 2 * radius) * knob;
        var c = new Vector2(x, r.Center.Y);
        painter.FillCircle(c + new Vector2(0, 2), knobRadius, new Color(0, 0, 0, 0.25f * alpha));
        painter.FillCircle(c, knobRadius, KnobColor.WithAlpha(KnobColor.A * alpha));
    }
}

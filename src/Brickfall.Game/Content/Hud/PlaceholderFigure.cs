/*
 * Draws a face from circles and lines and keeps the clock of its current animation. Play sets the
 * name and restarts the clock, Update advances it and reports the end of a one-shot, and Draw
 * picks colour, mouth and bounce from the same name and time.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>
/// A drawn stand-in for the character's skeleton: a round face whose expression and bounce follow the animation
/// playing, and which fires "name_End" when a one-shot animation finishes.
/// </summary>
public sealed class PlaceholderFigure : Graphic, ICharacterFigure
{
    private float time;
    private bool loop;

    /// <summary>Seconds a one-shot animation lasts.</summary>
    public float OneShotLength = 1.2f;

    /// <summary>The animation playing.</summary>
    public string Current { get; private set; } = "";

    public event Action<string>? EventFired;

    public PlaceholderFigure() => RaycastTarget = false;

    public void Play(string animation, bool loop)
    {
        Current = animation;
        this.loop = loop;
        time = 0;
    }

    protected override void Update()
    {
        time += Time.FrameDelta;
        // The name check keeps a figure that has not been given an animation from firing a bare
        // "_End".
        if (!loop && time >= OneShotLength && Current.Length > 0)
        {
            var ended = Current;
            // Switching to looping before the event makes it fire once, and lets a handler call
            // Play without having its new state overwritten. Current stays, so the last expression
            // remains.
            loop = true;
            EventFired?.Invoke(ended + "_End");
        }
    }

    public override void Draw(IPainter p, RectF r, float alpha)
    {
        var s = MathF.Min(r.Width, r.Height) * 0.5f;
        var bounce = Current == "missionClear" ? MathF.Abs(MathF.Sin(time * 10)) * 8 : MathF.Sin(time * 3) * 2;
        var c = r.Center + new Vector2(0, -bounce);
        var face = (Current == "death" || Current == "missionFail" ? HudPalette.Grey : HudPalette.Gold).WithAlpha(alpha);
        p.FillCircle(c + new Vector2(0, 5), s * 0.9f, HudPalette.Shadow.WithAlpha(0.35f * alpha));
        p.FillCircle(c, s * 0.9f, face);
        var eye = HudPalette.TextDark.WithAlpha(alpha);
        p.FillCircle(c + new Vector2(-0.3f * s, -0.15f * s), 0.1f * s, eye);
        p.FillCircle(c + new Vector2(0.3f * s, -0.15f * s), 0.1f * s, eye);
        var sad = Current == "death" || Current == "missionFail";
        // Y grows downwards here: with s = 100 a sad mouth has its ends at 45 and its middle at
        // 33, a smile 30 and 42.
        var mouthY = sad ? 0.45f * s : 0.3f * s;
        var curve = sad ? -0.12f * s : 0.12f * s;
        p.Line(c + new Vector2(-0.3f * s, mouthY), c + new Vector2(0, mouthY + curve), 4, eye);
        p.Line(c + new Vector2(0, mouthY + curve), c + new Vector2(0.3f * s, mouthY), 4, eye);
    }
}

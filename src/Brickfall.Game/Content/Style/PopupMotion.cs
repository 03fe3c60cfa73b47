using Brickfall.Engine;

namespace Brickfall.Game.Content.Style;

/// <summary>
/// The popup controller: "Open" pops the panel in (0.6 → 1.05 → 1.0 over 0.25 s) while the popup fades in, then
/// "Idle"; the trigger "Off" leads to "Close" (1.0 → 0.8 and a fade-out over 0.15 s), whose end destroys the popup.
/// </summary>
public static class PopupMotion
{
    public const string Open = "Open";
    public const string Idle = "Idle";
    public const string Close = "Close";
    public const string Off = "Off";

    /// <summary>Gives a popup its controller; the panel (a child, by reference) scales, the whole popup fades.</summary>
    public static Animator Attach(GameObject popup, GameObject panel) =>
        AnimatorBuilder.On(popup)
            .Trigger(Off)
            .State(Open, c => c.Duration(0.25f)
                .For(panel, p => p.Scale(AnimationCurve.Smooth((0f, 0.6f), (0.15f, 1.05f), (0.25f, 1f))))
                .Alpha(AnimationCurve.Linear(0f, 0f, 0.15f, 1f)))
            .State(Idle, c => c.Duration(0f)
                .For(panel, p => p.Scale(AnimationCurve.Constant(1f)))
                .Alpha(AnimationCurve.Constant(1f)))
            .State(Close, c => c.Duration(0.15f)
                .For(panel, p => p.Scale(AnimationCurve.EaseInOut(0f, 1f, 0.15f, 0.8f)))
                .Alpha(AnimationCurve.Linear(0f, 1f, 0.15f, 0f)))
            .AfterEnd(Open, Idle)
            .OnTrigger(Off, Open, Close)
            .OnTrigger(Off, Idle, Close)
            .ExitAfterEnd(Close)
            .Behaviour(Close, new DestroyThis())
            .Build();
}

using Brickfall.Engine;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The one open and close motion of every popup: it pops open (panel scale 0.6 → 1.05 → 1.0 over 0.25 s, fading
/// in), idles, and on its close trigger shrinks to 0.8 while fading out over 0.15 s; the object is removed when the
/// closing state ends.
/// </summary>
public static class PopupMotion
{
    public const float OpenTime = 0.25f;
    public const float CloseTime = 0.15f;

    /// <summary>State names.</summary>
    public const string Open = "Open", Idle = "Idle", Close = "Close";

    /// <summary>
    /// Describes the popup's animator on <paramref name="root"/>, scaling <paramref name="panel"/>. Callers may add
    /// events to the open and close clips and further states before the animator is built.
    /// </summary>
    public static Animator Attach(GameObject root, GameObject panel, string closeTrigger = "Off",
        Action<ClipBuilder>? openEvents = null, Action<ClipBuilder>? closeEvents = null, Action<AnimatorBuilder>? more = null)
    {
        var builder = AnimatorBuilder.On(root).Trigger(closeTrigger)
            .State(Open, c =>
            {
                c.Duration(OpenTime)
                    .For(panel, p => p.Scale(AnimationCurve.Smooth((0f, 0.6f), (0.16f, 1.05f), (OpenTime, 1f))))
                    .Alpha(AnimationCurve.Linear(0f, 0f, 0.12f, 1f));
                openEvents?.Invoke(c);
            })
            .State(Idle)
            .State(Close, c =>
            {
                c.Duration(CloseTime)
                    .For(panel, p => p.Scale(AnimationCurve.Linear(0f, 1f, CloseTime, 0.8f)))
                    .Alpha(AnimationCurve.Linear(0f, 1f, CloseTime, 0f));
                closeEvents?.Invoke(c);
            })
            .AfterEnd(Open, Idle)
            .OnTrigger(closeTrigger, "*", Close)
            .ExitAfterEnd(Close)
            .Behaviour(Close, new DestroyThis());
        more?.Invoke(builder);
        return builder.Build();
    }

    /// <summary>The same motion for a popup made of a frame.</summary>
    public static Animator Attach(PopupFrame frame, string closeTrigger = "Off",
        Action<ClipBuilder>? openEvents = null, Action<ClipBuilder>? closeEvents = null, Action<AnimatorBuilder>? more = null)
        => Attach(frame.Root, frame.Panel, closeTrigger, openEvents, closeEvents, more);
}

using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// The picture-transition popup: a full-screen cover (one of the ten pictures, or black) that fades in over the
/// old scene and out over the new one; each fade reports its end to the popup.
/// </summary>
public static class LoadingTutorialPrefab
{
    /// <summary>Length of a fade, in seconds.</summary>
    public const float FadeTime = 0.4f;

    /// <summary>How long the cover holds before it fades out.</summary>
    public const float HoldTime = 0.25f;

    /// <summary>The template.</summary>
    public static readonly Prefab Prefab = new("Popup_LoadingTutorial", Build);

    private static GameObject Build(Transform? parent)
    {
        var go = Widgets.Node("Popup_LoadingTutorial", parent!, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        // Catches every press while the screen is covered.
        var blocker = go.AddComponent<Image>();
        blocker.Color = Color.Clear;
        var cover = go.AddComponent<CanvasGroup>();
        // The pictures' hills and seas reach past the screen's edges.
        go.AddComponent<RectMask>();

        var black = Widgets.Node("Black", go.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        black.Color = Color.Hex("#05070F");
        var holder = Widgets.Node("Picture", go.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var picture = holder.AddComponent<Image>();
        var caption = Widgets.OutlinedLabel(holder.Transform, FrontTexts.Get("Loading", "Loading..."), 0, -560, 600, 60, UiMetrics.BodySize);
        caption.GameObject.Name = "Caption";

        var popup = go.AddComponent<PopupLoadingTutorial>();
        popup.LoadingImageList = TransitionPictures.All.ToList();
        popup.TutorialImage = picture;
        popup.ActiveControlObj = holder;
        popup._mImage = black;
        popup.Cover = cover;

        popup.animator = AnimatorBuilder.On(go)
            .Trigger(PopupLoadingTutorial.ImageIn).Trigger(PopupLoadingTutorial.BlackIn)
            .Trigger(PopupLoadingTutorial.ImageOut).Trigger(PopupLoadingTutorial.BlackOut)
            .State("Idle")
            .State(PopupLoadingTutorial.ImageIn, c => c.Duration(FadeTime)
                .Alpha(AnimationCurve.Linear(0f, 0f, FadeTime, 1f))
                .For(holder, h => h.Scale(AnimationCurve.EaseInOut(0f, 1.08f, FadeTime, 1f)))
                .Event(FadeTime, "SceneChange", popup.SceneChange))
            .State(PopupLoadingTutorial.BlackIn, c => c.Duration(FadeTime)
                .Alpha(AnimationCurve.Linear(0f, 0f, FadeTime, 1f))
                .Event(FadeTime, "SceneChange", popup.SceneChange))
            .State(PopupLoadingTutorial.ImageOut, c => c.Duration(HoldTime + FadeTime)
                .Alpha(AnimationCurve.Linear(HoldTime, 1f, HoldTime + FadeTime, 0f))
                .For(holder, h => h.Scale(AnimationCurve.EaseInOut(HoldTime, 1f, HoldTime + FadeTime, 1.06f)))
                .Event(HoldTime + FadeTime, "SceneChange", popup.SceneChange))
            .State(PopupLoadingTutorial.BlackOut, c => c.Duration(HoldTime + FadeTime)
                .Alpha(AnimationCurve.Linear(HoldTime, 1f, HoldTime + FadeTime, 0f))
                .Event(HoldTime + FadeTime, "SceneChange", popup.SceneChange))
            .OnTrigger(PopupLoadingTutorial.ImageIn, "Idle", PopupLoadingTutorial.ImageIn)
            .OnTrigger(PopupLoadingTutorial.BlackIn, "Idle", PopupLoadingTutorial.BlackIn)
            .OnTrigger(PopupLoadingTutorial.ImageOut, "Idle", PopupLoadingTutorial.ImageOut)
            .OnTrigger(PopupLoadingTutorial.BlackOut, "Idle", PopupLoadingTutorial.BlackOut)
            .Build();
        return go;
    }
}

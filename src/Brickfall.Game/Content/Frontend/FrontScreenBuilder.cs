using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// The front screen over the main scene: the title in bricks, a ball over a paddle and the Play button. It waits
/// hidden-ish ("Wait"), drops in on "Open" (or "First" after the Korean terms), and fades away on "Close".
/// </summary>
public static class FrontScreenBuilder
{
    public const string Wait = "Wait";
    public const string Idle = "Idle";

    /// <summary>The PLAY label: larger than other buttons', it is the screen's one call to action.</summary>
    public const float PlayLabelSize = 56;

    public static IntroController Build(Transform canvas, IFrontPopups popups)
    {
        var root = Widgets.Node("FrontScreen", canvas, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var bg = root.AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        root.AddComponent<CanvasGroup>();

        var scene = Widgets.Node("Scenery", root.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        scene.Sprite = TransitionPictures.All[3];
        scene.Color = Color.White.WithAlpha(0.35f);
        scene.RaycastTarget = false;

        var title = TitleArt.Build(root.Transform, 330, 82);
        var play = Widgets.Button(root.Transform, FrontTexts.Get("PLAY", "PLAY"), Palette.Primary, 0, -360, 380, "PlayButton");
        var playLabel = play.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        playLabel.FontSize = PlayLabelSize; // the call to action reads from across the room
        Widgets.Localized(playLabel, "PLAY");
        var intro = root.AddComponent<IntroController>();
        intro._popupManager = popups;
        intro._activeParnetObject = root;
        play.OnClick += intro.OnClickPlay;

        intro.animator = AnimatorBuilder.On(root)
            .Trigger(IntroController.OpenTrigger).Trigger(IntroController.FirstTrigger).Trigger(IntroController.CloseTrigger)
            .State(Wait, c => c.Duration(0f)
                .For(title, t => t.Scale(AnimationCurve.Constant(0f)))
                .For(play.GameObject, b => b.Scale(AnimationCurve.Constant(0f))))
            .State(IntroController.OpenTrigger, c => c.Duration(0.6f)
                .For(title, t => t.Scale(AnimationCurve.Smooth((0f, 0.4f), (0.3f, 1.08f), (0.45f, 1f))))
                .For(title, t => t.MoveY(AnimationCurve.EaseInOut(0f, 560f, 0.35f, 330f)))
                .For(play.GameObject, b => b.Scale(AnimationCurve.Smooth((0f, 0f), (0.35f, 0f), (0.5f, 1.05f), (0.6f, 1f)))))
            .State(IntroController.FirstTrigger, c => c.Duration(0.9f)
                .For(title, t => t.Scale(AnimationCurve.Smooth((0f, 0f), (0.5f, 1.08f), (0.65f, 1f))))
                .For(play.GameObject, b => b.Scale(AnimationCurve.Smooth((0f, 0f), (0.65f, 0f), (0.8f, 1.05f), (0.9f, 1f)))))
            .State(Idle, c => c.Duration(1.4f).Looping()
                .For(title, t => t.Scale(AnimationCurve.Constant(1f)))
                .For(play.GameObject, b => b.Scale(AnimationCurve.Smooth((0f, 1f), (0.7f, 1.06f), (1.4f, 1f)))))
            .State(IntroController.CloseTrigger, c => c.Duration(0.35f)
                .Alpha(AnimationCurve.Linear(0f, 1f, 0.35f, 0f))
                .For(title, t => t.MoveY(AnimationCurve.EaseInOut(0f, 330f, 0.35f, 420f)))
                .Event(0.35f, "OffActive", intro.OffActive))
            .OnTrigger(IntroController.OpenTrigger, Wait, IntroController.OpenTrigger)
            .OnTrigger(IntroController.FirstTrigger, Wait, IntroController.FirstTrigger)
            .AfterEnd(IntroController.OpenTrigger, Idle)
            .AfterEnd(IntroController.FirstTrigger, Idle)
            .OnTrigger(IntroController.CloseTrigger, "*", IntroController.CloseTrigger)
            .Build();
        return intro;
    }
}

/*
 * Builds the front screen as one full-size node laid over the main scene and returns its
 * controller. Build stacks background, balls, title and Play button, connects the button and the
 * popups to the IntroController, then gives that controller an animator whose states it drives by
 * trigger. The path runs from Wait through Open or First to the looping Idle, and Close ends it.
 * The balls move on their own in BouncingBalls, outside the animator.
 */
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
    /// <summary>
    /// Title and button are held at scale zero here while background and balls still show. Open and
    /// First start only from this state, and no transition leads back to it.
    /// </summary>
    public const string Wait = "Wait";
    public const string Idle = "Idle";

    /// <summary>The PLAY label: larger than other buttons', it is the screen's one call to action.</summary>
    public const float PlayLabelSize = 56;

    /// <summary>
    /// One ball is made per colour. BuildBalls steps positions by index, so the sixth lands at
    /// (300, -330); further colours would start beyond that.
    /// </summary>
    private static readonly Color[] BallColours = [Palette.Red, Palette.Yellow, Palette.Green, Palette.LightBlue, Palette.Purple, Palette.Orange];

    // Soft coloured balls bouncing behind the title and the button.
    private static void BuildBalls(Transform parent)
    {
        var node = Widgets.Node("Balls", parent, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var motion = node.AddComponent<BouncingBalls>();
        for (var i = 0; i < BallColours.Length; i++)
        {
            // Radii repeat as 26, 34, 42, while speed grows by 18 per ball from 90 to 180 and the
            // heading turns 1.1 radians each time, so the balls do not move in step.
            var radius = 26f + i % 3 * 8f;
            var ball = Widgets.Node("Ball" + i, node.Transform, -300 + i * 120, 420 - i * 150, radius * 2, radius * 2).AddComponent<Image>();
            ball.Sprite = SoftBall;
            ball.Color = BallColours[i].WithAlpha(0.55f);
            // Decoration only, so the balls stay out of press detection.
            ball.RaycastTarget = false;
            var angle = 0.6f + i * 1.1f;
            var speed = 90f + i * 18f;
            motion.Add(ball.Transform, new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, radius);
        }
    }

    /// <summary>
    /// One sprite serves all the balls: the body is painted in the tint itself, so each Image's
    /// colour decides the look, and outline and highlight follow its alpha.
    /// </summary>
    private static readonly Sprite SoftBall = new PictureSprite("FrontBall").Layer((p, r, t) =>
    {
        var rad = MathF.Min(r.Width, r.Height) / 2;
        p.FillCircle(r.Center, rad, t);
        p.FillCircle(r.Center - new System.Numerics.Vector2(rad * 0.3f, rad * 0.3f), rad * 0.28f, Color.White.WithAlpha(0.45f * t.A));
        p.StrokeCircle(r.Center, rad, 2f, Palette.OutlineOf(t).WithAlpha(t.A));
    });

    public static IntroController Build(Transform canvas, IFrontPopups popups)
    {
        var root = Widgets.Node("FrontScreen", canvas, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var bg = root.AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        root.AddComponent<CanvasGroup>();

        // Added before title and button so that the balls are drawn behind them.
        BuildBalls(root.Transform);

        // The height 330 is also where the Open curve lands and the Close curve starts; change all
        // three together or the title will jump.
        var title = TitleArt.Build(root.Transform, 330, 82);
        var play = Widgets.Button(root.Transform, FrontTexts.Get("PLAY", "PLAY"), Palette.Primary, 0, -360, 380, "PlayButton");
        var playLabel = play.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        playLabel.FontSize = PlayLabelSize; // the call to action reads from across the room
        Widgets.Localized(playLabel, "PLAY");
        var intro = root.AddComponent<IntroController>();
        intro._popupManager = popups;
        intro._activeParnetObject = root;
        play.OnClick += intro.OnClickPlay;

        // In Open the title drops from 560 to 330 in 0.35 seconds, and only then does the button
        // grow, passing 1.05 at 0.5 before settling at 1. First runs longer and holds the button
        // back until 0.65. Both end at scale 1, where Idle's pulse begins, so the hand-over is
        // smooth. Close may start from any state, and OffActive is called at 0.35 seconds, just as
        // the alpha reaches zero.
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
        // MainSceneBuilder uses this controller's GameObject to tell whether the front screen is
        // still up and covers the banner slot.
        return intro;
    }
}

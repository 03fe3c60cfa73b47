/*
 * Builds one popup with two faces: framed pages of entries, and a lesson whose figures hang
 * directly from the popup's root, outside the frame's content. Build fills the TutorialPopup
 * component with sprites, row lists and slots, then calls BuildLesson and lastly AttachMotion.
 * That order matters, because the motion animates the hand that BuildLesson creates. The component
 * switches the lesson's motion through the triggers Tuto0, Tuto1 and IdleTrigger.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The tutorial popup: a framed page of up to four entries (picture, name, info) with an OK button, and the
/// stage-1 lesson: a title banner, a hint, paddle and ball figures with an aiming arrow, and a swaying hand.
/// </summary>
public static class TutorialPopupBuilder
{
    /// <summary>
    /// Rows per page; the content height and the three per-row lists follow from it.
    /// </summary>
    private const int Entries = 4;
    private const float RowHeight = 112f;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_Tutorial", Build);

    private static GameObject Build(Transform? parent)
    {
        // Four rows of 112 plus 70 for the page hint make 518.
        var contentHeight = Entries * RowHeight + 70;
        var frame = PopupFrameBuilder.Build(parent, "Popup_Tutorial", Texts.Get("Tutorial", "How to play"), contentHeight);
        var tutorial = frame.Root.AddComponent<TutorialPopup>();
        tutorial.backdrop = frame.Dim;
        tutorial.pagePanel = frame.Panel;
        // Both lists are looked up by position, so their order has to stay as TutorialPictures
        // gives it.
        tutorial.tutorialSprites.AddRange(TutorialPictures.Obstacles());
        tutorial.itemTutorialSprites.AddRange(TutorialPictures.Capsules());
        var content = frame.Content.Transform;

        for (var i = 0; i < Entries; i++)
        {
            // Row centres run downwards from the top: 259 - 56 = 203 for the first row, then 91,
            // -21 and -133.
            var y = contentHeight / 2 - RowHeight / 2 - i * RowHeight;
            var row = GameObject.CreateUi("Entry" + i, content, 576, RowHeight - 8);
            row.Transform.LocalPosition = new Vector3(0, y, 0);
            // Picture, name and info are added once per row, so the same index in the three lists
            // means the same row. They start empty.
            tutorial.tutorialImage.Add(PopupWidgets.Picture(row.Transform, "Picture", null, 150, 72, -200, 0));
            tutorial.obstacle_Name.Add(PopupWidgets.Label(row.Transform, "Name", "", PopupTheme.BodySize, PopupTheme.TextDark, 380, 40, 96, 20, TextAlignment.Left));
            tutorial.obstacle_Info.Add(PopupWidgets.Label(row.Transform, "Info", "", PopupTheme.SmallSize, PopupTheme.TextDark.WithAlpha(0.75f), 380, 36, 96, -20, TextAlignment.Left));
        }
        tutorial.entrySpacing = RowHeight;
        // The middle of the row block, (203 - 133) / 2 = 35. It is half of the 70 reserved below
        // the rows, so it changes with that number but not with the row height or count.
        tutorial.entryCentreY = 35;
        var pageHint = GameObject.CreateUi("PageHint", content, 576, 60);
        // The slot's centre is -229 and it is 60 high, so it ends at -199, leaving 10 free under
        // the last row, which ends at -189.
        pageHint.Transform.LocalPosition = new Vector3(0, -contentHeight / 2 + 30, 0);
        tutorial.pageHintSlot = pageHint.Transform;
        frame.AddButton("OK", Texts.Get("OK", "OK"), PopupTheme.Primary, tutorial.OffPopupSetting);

        BuildLesson(frame.Root.Transform, tutorial);
        tutorial.animator = AttachMotion(frame, tutorial);
        return frame.Root;
    }

    /// <summary>
    /// Creates the lesson's title, hint, figures and hand under the root and stores them on the
    /// component. It must set HandImage before AttachMotion reads it.
    /// </summary>
    private static void BuildLesson(Transform root, TutorialPopup tutorial)
    {
        var title = GameObject.CreateUi("LessonTitle", root, 420, 96);
        title.Transform.LocalPosition = new Vector3(0, 500, 0);
        var band = title.AddComponent<Image>();
        band.Sprite = PopupPictures.Pill(PopupTheme.Secondary);
        // The banner is decoration and should not take pointer hits.
        band.RaycastTarget = false;
        PopupWidgets.Label(title.Transform, "Text", Texts.Get("Tutorial", "How to play"), PopupTheme.HeadingSize, PopupTheme.TextLight, 400, 96,
            outline: PopupTheme.Secondary.Scaled(0.5f));
        tutorial.Tutorial_Title = title;

        var hintSlot = GameObject.CreateUi("LessonHint", root, 680, 80);
        hintSlot.Transform.LocalPosition = new Vector3(0, 400, 0);
        tutorial.lessonHintSlot = hintSlot.Transform;
        tutorial.specialText = PopupWidgets.Label(hintSlot.Transform, "Hint", "", PopupTheme.BodySize, PopupTheme.TextLight, 680, 80,
            outline: PopupTheme.TextDark);

        tutorial.playerBarObject = PopupWidgets.Picture(root, "PaddleFigure", PopupPictures.Paddle(), 160, 32, 0, -480).GameObject;
        // The ball's lower edge is at -460 and the paddle's upper edge at -464, so the ball rests
        // just above the paddle.
        var ball = PopupWidgets.Picture(root, "BallFigure", PopupPictures.Ball(), 40, 40, 0, -440).GameObject;
        tutorial.ballObject = ball;
        // An empty pivot at the ball's centre: turning it swings the arrow around the ball. The
        // arrow is 160 long and centred 110 up, so its tail starts 30 from the centre, outside the
        // ball's radius of 20.
        var pivot = GameObject.CreateUi("Aim", ball.Transform, 10, 10);
        tutorial.ballVectorView = pivot;
        PopupWidgets.Picture(pivot.Transform, "Arrow", PopupPictures.Arrow(), 48, 160, 0, 110);

        // The sway drives the hand's own x, so the hand is placed by moving this anchor instead; a
        // position set on the hand would compete with the animation.
        var anchor = GameObject.CreateUi("HandAnchor", root, 10, 10);
        tutorial.handAnchor = anchor;
        tutorial.HandImage = PopupWidgets.Picture(anchor.Transform, "Hand", PopupPictures.Hand(), 80, 100).GameObject;
    }

    // The shared pop, plus the lesson's steps: the hand sways to aim ("Tuto_0") and to steer ("Tuto_1").
    private static Animator AttachMotion(PopupFrame frame, TutorialPopup tutorial)
    {
        var hand = tutorial.HandImage!;
        // Starts and ends at 0 so the loop repeats without a jump: 150 left, back, 150 right,
        // back, in 2.8 seconds.
        var aimSway = AnimationCurve.Smooth((0f, 0f), (0.7f, -150f), (1.4f, 0f), (2.1f, 150f), (2.8f, 0f));
        // The same shape but wider and slower, 220 to each side in 3.6 seconds.
        var steerSway = AnimationCurve.Smooth((0f, 0f), (0.9f, -220f), (1.8f, 0f), (2.7f, 220f), (3.6f, 0f));
        // A lesson trigger works from any state: it plays a 0.15 second fade, then the looping
        // sway named like the trigger. Each lesson has its own fade state because a state's end
        // leads to one fixed successor. The sways loop, so leaving them takes another trigger,
        // such as IdleTrigger, which returns to the shared idle state.
        return PopupMotion.Attach(frame, more: b => b
            .Trigger(TutorialPopup.Tuto0).Trigger(TutorialPopup.Tuto1).Trigger(TutorialPopup.IdleTrigger)
            .State("FadeIn_0", c => c.Duration(0.15f).Alpha(AnimationCurve.Linear(0f, 0f, 0.15f, 1f)))
            .State(TutorialPopup.Tuto0, c => c.Looping().For(hand, h => h.MoveX(aimSway)))
            .State("FadeIn_1", c => c.Duration(0.15f).Alpha(AnimationCurve.Linear(0f, 0f, 0.15f, 1f)))
            .State(TutorialPopup.Tuto1, c => c.Looping().For(hand, h => h.MoveX(steerSway)))
            .OnTrigger(TutorialPopup.Tuto0, "*", "FadeIn_0").AfterEnd("FadeIn_0", TutorialPopup.Tuto0)
            .OnTrigger(TutorialPopup.Tuto1, "*", "FadeIn_1").AfterEnd("FadeIn_1", TutorialPopup.Tuto1)
            .OnTrigger(TutorialPopup.IdleTrigger, "*", PopupMotion.Idle));
    }
}

using System.Collections;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The tutorial at the start of a stage: on stage 1 a two-step lesson (aim and launch, then steer the paddle), on
/// a few stages a page about capsules or a new obstacle, on all others nothing (it closes at once). It holds play
/// while shown; taps are ignored for its first 0.5 s; closing it applies the life booster.
/// </summary>
public sealed class TutorialPopup : PopupSetting, IPointerClickHandler
{
    /// <summary>Seconds before a tap may close a page.</summary>
    public const float CloseDelay = 0.5f;

    /// <summary>Triggers of the lesson's animations.</summary>
    public const string Tuto0 = "Tuto_0", Tuto1 = "Tuto_1", IdleTrigger = "Idle";

    public GameObject? Tutorial_Title;
    public readonly List<Text> obstacle_Name = new();
    public readonly List<Text> obstacle_Info = new();
    public readonly List<Image> tutorialImage = new();
    public readonly List<Sprite> tutorialSprites = new();
    public readonly List<Sprite> itemTutorialSprites = new();
    public GameObject? playerBarObject;
    public GameObject? ballObject;
    public GameObject? ballVectorView;
    public GameObject? HandImage;

    /// <summary>Where the hand sways about: above the ball in the first step, below the paddle in the second.</summary>
    public GameObject? handAnchor;

    /// <summary>Offsets of the hand's anchor from the ball and from the paddle figure, in canvas units.</summary>
    public float handAboveBall = 220f, handBelowPaddle = -70f;
    public Animator? animator;
    public Text? specialText;

    /// <summary>The popup's own dim backdrop.</summary>
    public Image? backdrop;

    /// <summary>The framed page (entries and close button); hidden for the lesson.</summary>
    public GameObject? pagePanel;

    /// <summary>Where the hint line sits on a page.</summary>
    public Transform? pageHintSlot;

    /// <summary>Where the hint line sits in the lesson.</summary>
    public Transform? lessonHintSlot;

    /// <summary>Distance between two entry rows; the shown rows are centred on the page.</summary>
    public float entrySpacing = 112f;

    /// <summary>Native sizes of the two kinds of picture.</summary>
    public Vector2 capsuleSize = new(150, 72), obstacleSize = new(96, 96);

    /// <summary>Closing is allowed (the close delay has passed).</summary>
    public bool isDestroy;

    /// <summary>The first step of the stage-1 lesson is done.</summary>
    public bool isNext;

    /// <summary>Height of the middle of the entry area in the page's content.</summary>
    public float entryCentreY;

    private bool holdsPlay;
    private bool betweenSteps;
    private bool aiming, steering;
    private Coroutine? delay;

    /// <summary>The stage this tutorial shows.</summary>
    public int Stage { get; private set; }

    /// <summary>True while the stage-1 lesson waits for the first launch with everything hidden.</summary>
    public bool BetweenSteps => betweenSteps;

    public override void OnPopupSetting()
    {
        Hold();
        Stage = StageStatus.StageNumber;
        var page = TutorialPages.For(Stage);
        if (Stage == TutorialPages.LessonStage) StartLesson();
        else if (page is not null) ShowPage(page);
        else
        {
            isDestroy = true;
            OffPopupSetting();
            return;
        }
        RestartCloseDelay();
    }

    /// <summary>Closes the page, or on stage 1 ends the lesson's first step; ignored during the close delay.</summary>
    public override void OffPopupSetting()
    {
        if (!isDestroy || betweenSteps) return;
        if (Stage == TutorialPages.LessonStage && !isNext)
        {
            isNext = true;
            RestartCloseDelay();
            return;
        }
        Release();
        Host.Scenes.Get<IPopupStage>()?.BoosterLifeCheck();
        // Hidden at once, so a stage without a tutorial never shows it.
        GameObject.SetActive(false);
        Destroy(GameObject);
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Does nothing: the tutorial has no button sound.</summary>
    public override void OnButtonClick() { }

    public void OnPointerClick(PointerEventData e) => OffPopupSetting();

    private void ShowPage(TutorialPage page)
    {
        SetLessonVisible(false);
        pagePanel?.SetActive(true);
        for (var i = 0; i < tutorialImage.Count; i++)
        {
            var entry = i < page.Entries.Count ? page.Entries[i] : null;
            var row = tutorialImage[i].Transform.Parent?.GameObject;
            row?.SetActive(entry is not null);
            if (entry is null) continue;
            if (row is not null)
                row.Transform.LocalPosition = row.Transform.LocalPosition with { Y = ((page.Entries.Count - 1) / 2f - i) * entrySpacing + entryCentreY };
            var sprites = entry.IsCapsule ? itemTutorialSprites : tutorialSprites;
            var image = tutorialImage[i];
            image.Sprite = entry.PictureIndex < sprites.Count ? sprites[entry.PictureIndex] : null;
            image.RectTransform!.Size = entry.IsCapsule ? capsuleSize : obstacleSize;
            image.Transform.LocalScale = new Vector3(entry.PictureScale, entry.PictureScale, 1);
            image.GameObject.SetActive(true);
            if (i < obstacle_Name.Count) Show(obstacle_Name[i], Texts.Get(entry.NameTerm, entry.Name));
            if (i < obstacle_Info.Count) Show(obstacle_Info[i], Texts.Get(entry.InfoTerm, entry.Info));
        }
        if (specialText is not null)
        {
            var hasHint = page.HintTerm is not null;
            if (hasHint && pageHintSlot is not null) specialText.Transform.SetParent(pageHintSlot);
            specialText.GameObject.SetActive(hasHint);
            if (hasHint) specialText.Value = Texts.Get(page.HintTerm!, page.Hint!);
        }
    }

    private static void Show(Text text, string value)
    {
        text.Value = value;
        text.GameObject.SetActive(true);
    }

    private void StartLesson()
    {
        pagePanel?.SetActive(false);
        if (specialText is not null && lessonHintSlot is not null) specialText.Transform.SetParent(lessonHintSlot);
        SetHint("Tutorial_Game_0", "Slide to aim and release to launch!");
        SetLessonVisible(true);
        PlaceFigures();
        PlaceHand(ballObject, handAboveBall);
        StartCoroutine(Lesson());
        animator?.SetTrigger(Tuto0);
    }

    // The figures stand where the real paddle and first ball are, at the board's scale.
    private void PlaceFigures()
    {
        var board = BlockManager.GetInstance;
        var scale = board?.mapScale ?? 1f;
        if (PlayerManager.GetInstance is { } paddle && playerBarObject is not null)
            playerBarObject.Transform.Position = paddle.Transform.Position with { Z = 0 };
        if (board is not null && board.balls.Count > 0 && board.balls[0].IsAlive() && ballObject is not null)
            ballObject.Transform.Position = board.balls[0].Transform.Position with { Z = 0 };
        foreach (var figure in new[] { playerBarObject, ballObject })
            if (figure is not null) figure.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void PlaceHand(GameObject? figure, float offsetY)
    {
        if (handAnchor is null || figure is null) return;
        handAnchor.Transform.LocalPosition = figure.Transform.LocalPosition + new Vector3(0, offsetY, 0);
    }

    private IEnumerator Lesson()
    {
        aiming = true;
        yield return new WaitUntil(() => isNext);
        aiming = false;
        Release();
        animator?.SetTrigger(IdleTrigger);
        betweenSteps = true;
        SetLessonVisible(false);
        if (backdrop is not null) backdrop.GameObject.SetActive(false);
        yield return new WaitUntil(() => TouchBoard.GetInstance is not { } touch || touch.isStart);
        yield return new WaitForSeconds(0.2f);
        betweenSteps = false;

        animator?.SetTrigger(Tuto1);
        Hold();
        if (backdrop is not null) backdrop.GameObject.SetActive(true);
        SetHint("Tutorial_Game_1", "Move the paddle to keep the ball in play.");
        PlaceFigures();
        PlaceHand(playerBarObject, handBelowPaddle);
        foreach (var shown in new[] { Tutorial_Title, playerBarObject, HandImage, specialText?.GameObject })
            shown?.SetActive(true);
        steering = true;
    }

    // After the animators, so the figures follow the hand of this very frame.
    protected override void LateUpdate()
    {
        if (aiming) Aim();
        if (steering && playerBarObject is not null && HandImage is not null)
            playerBarObject.Transform.Position = playerBarObject.Transform.Position with { X = HandImage.Transform.Position.X };
    }

    // The arrow leans away from the hand, as a slingshot would, and never more than 75 degrees.
    private void Aim()
    {
        if (HandImage is null || ballObject is null || ballVectorView is null) return;
        var d = ballObject.Transform.Position - HandImage.Transform.Position;
        var theta = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        if (theta < 0) ballVectorView.Transform.LocalRotation = MathF.Min(theta + 180f, 75f);
        else if (theta > 0) ballVectorView.Transform.LocalRotation = MathF.Max(theta - 180f, -75f);
    }

    private void SetHint(string term, string english)
    {
        if (specialText is null) return;
        specialText.Value = Texts.Get(term, english);
    }

    private void SetLessonVisible(bool visible)
    {
        foreach (var part in new[] { Tutorial_Title, playerBarObject, ballObject, HandImage, specialText?.GameObject })
            part?.SetActive(visible);
    }

    private void RestartCloseDelay()
    {
        StopCoroutine(delay);
        delay = StartCoroutine(CloseDelayRoutine());
    }

    private IEnumerator CloseDelayRoutine()
    {
        isDestroy = false;
        yield return new WaitForSeconds(CloseDelay);
        isDestroy = true;
    }

    // Every hold on play is paired with exactly one release, whatever order the player's taps come in.
    private void Hold()
    {
        if (holdsPlay || Host.Scenes.Get<IPopupStage>() is not { } stage) return;
        stage.OnPopup();
        holdsPlay = true;
    }

    private void Release()
    {
        if (!holdsPlay) return;
        holdsPlay = false;
        Host.Scenes.Get<IPopupStage>()?.OffPopup();
    }
}

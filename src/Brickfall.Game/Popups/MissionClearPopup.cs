using Brickfall.Game.Services;
using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The clear result: stage, score, collected gold and stars. It records the stars and the progress, and offers
/// next stage, replay, main screen, shop, star chest, a rewarded-ad button and, at most once a day from stage 15
/// on, a review button in the ad button's place (what each button does is <see cref="ClearPopupButtons"/>'s).
/// Any press locks the buttons for 0.5 s.
/// </summary>
public sealed class MissionClearPopup : PopupSetting
{
    /// <summary>Scene names the result popups change to.</summary>
    public const string MainScene = "MainScene", GameScene = "GameScene";

    /// <summary>Seconds a press locks the buttons.</summary>
    public const float PressLock = 0.5f;

    public Text? StageText;
    public Text? ScoreText;
    public Text? NoGoldScoreText;
    public Animator? starAnimator;
    public Animator? buttonListAnimator;
    public Text? rewardText;
    public UserGold? Gold;
    public GameObject? nextButton;
    public GameObject? RateUsButton;
    public GameObject? AdsButton;
    public readonly List<GameObject> NoGoldNotObject = new();
    public GameObject? NoGoldSetObject;

    /// <summary>True while the review popup opened from here is up (the review popup clears it when it closes).</summary>
    public bool _isRateUsProcess = true;

    /// <summary>True while button presses are locked.</summary>
    public bool getButton;

    // Once a scene change has started, the buttons stay locked.
    internal bool Leaving { get; set; }

    public MissionClearPopup() => Buttons = new ClearPopupButtons(this);

    /// <summary>What the popup's buttons do.</summary>
    public ClearPopupButtons Buttons { get; }

    /// <summary>The popup manager the popup was opened under.</summary>
    internal PopupManager? Manager => ParentManager;

    /// <summary>Shows the stars and the gold, records the stars and raises the progress.</summary>
    public void GetStars(int num, int GetCoin)
    {
        if (GetCoin <= 0)
        {
            foreach (var o in NoGoldNotObject) o.SetActive(false);
            NoGoldSetObject?.SetActive(true);
        }
        if (rewardText is not null) rewardText.Value = "+" + GetCoin.ToString(CultureInfo.InvariantCulture);
        var data = Host.Scenes.Require<IPopupPlayerData>();
        var before = data.GetLevelStartCount(StageStatus.StageNumber);
        data.RecordClear(StageStatus.StageNumber, num);
        ClearStarsHandOver.Add(data.GetLevelStartCount(StageStatus.StageNumber) - before);
        starAnimator?.SetTrigger(num switch { 2 => "Star_2", 3 => "Star_3", _ => "Star_1" });
    }

    private readonly PlayHold hold = new();

    protected override void OnDestroy() => hold.Release();

    public override void OnPopupSetting()
    {
        // Nothing moves behind the result.
        hold.Take(Host.Scenes.Get<IPopupStage>());
        GetStarManager.ClearCount++;
        var manager = ParentManager;
        manager?.SetNotchHighlight(true);
        // Lies below every popup opened from it (shop, star chest, review).
        Transform.SetAsFirstSibling();
        getButton = false;
        var stageNumber = StageStatus.StageNumber;
        if (StageText is not null) StageText.Value = Texts.Get("Result_Stage", "Stage") + " " + stageNumber.ToString(CultureInfo.InvariantCulture);
        var score = (Host.Scenes.Get<IPopupStage>()?.Score ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        if (ScoreText is not null) ScoreText.Value = score;
        if (NoGoldScoreText is not null) NoGoldScoreText.Value = score;
        SoundManager.PlayClip(s => s.ClearPopup);
        if (Gold.IsAlive()) manager?.GoldAdd(Gold);
        Host.Services.Require<IAnalyticsService>().LogEvent("Stage_Clear", "StageNumber", stageNumber.ToString(CultureInfo.InvariantCulture));
        if (stageNumber == StageStatus.TotalStage) nextButton?.SetActive(false);

        var data = Host.Scenes.Require<IPopupPlayerData>();
        DateTime? now = Host.Services.Require<IOperatingSystemService>().LocalNow;
        if (ReviewOffer.IsUnavailable(data, now)) RateUsButton?.SetActive(false);
        else
        {
            ReviewOffer.StampToday(data!, now!.Value);
            AdsButton?.SetActive(false);
        }
    }

    /// <summary>Closing the popup leaves for the main screen.</summary>
    public override void OffPopupSetting()
    {
        ParentManager?.SetNotchHighlight(false);
        OnClickGoMain();
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Writes a stage number and a score into the labels.</summary>
    public void StageAndScore(int Stage, int Score)
    {
        if (StageText is not null) StageText.Value = Stage.ToString(CultureInfo.InvariantCulture);
        var text = Score.ToString(CultureInfo.InvariantCulture);
        if (ScoreText is not null) ScoreText.Value = text;
        if (NoGoldScoreText is not null) NoGoldScoreText.Value = text;
    }

    /// <summary>Animation event: the stars are in; the button row comes in.</summary>
    public void StarAnimationEnd() => buttonListAnimator?.SetTrigger("Start");

    /// <summary>Animation event: the reward is in; the button row comes in.</summary>
    public void RewardAnimationEnd() => buttonListAnimator?.SetTrigger("Start");

    /// <summary>Animation event: the buttons are in; the ceremony's lock ends.</summary>
    public void ButtonAnimationEnd() => ParentManager?.UnLockTouch();

    /// <summary>After the star animation: 0 ends the ceremony's lock; other counts do nothing.</summary>
    public void StarInGaugeStart(int num)
    {
        if (num == 0) ParentManager?.UnLockTouch();
    }

    /// <summary>Animation event: the popup's picture shines.</summary>
    public void StarShining() => GameObject.GetComponent<IShiningItem>()?.StartShine();

    /// <summary>Animation event: the popup's sound.</summary>
    public void PlaySFX() => SoundManager.PlayClip(s => s.ClearPopup);

    /// <summary>Told by the manager that the chest opened; nothing to do here.</summary>
    public void InStars() { }

    /// <summary>Locks the buttons for <see cref="PressLock"/> seconds.</summary>
    public IEnumerator GetButtonCoroutine()
    {
        getButton = true;
        yield return new WaitForSeconds(PressLock);
        getButton = Leaving;
    }

    // buttons
    /// <summary>To the main screen (after the interstitial), or to the review popup when a new day began meanwhile.</summary>
    public void OnClickGoMain() => Buttons.OnClickGoMain();

    /// <summary>Waits for the review popup to close, then 1: replays, 0: goes to the main screen.</summary>
    public IEnumerator RateUsCorutine(int num) => Buttons.RateUsCorutine(num);

    /// <summary>Replays the stage through its stage info popup (straight into the stage when there is none).</summary>
    public void OnClickRePlay() => Buttons.OnClickRePlay();

    /// <summary>Offers the next stage through its stage info popup (straight into it when there is none).</summary>
    public void OnClickNextStage() => Buttons.OnClickNextStage();

    /// <summary>Opens the star chest.</summary>
    public void OnClickStarChest() => Buttons.OnClickStarChest();

    /// <summary>Opens the shop.</summary>
    public void OnClickShopButton() => Buttons.OnClickShopButton();

    /// <summary>Opens the game's store page; the review offer is gone for good.</summary>
    public void OnClickReview() => Buttons.OnClickReview();

    /// <summary>Opens the store page of the maker's other games.</summary>
    public void OnClickVelkor() => Buttons.OnClickVelkor();
}

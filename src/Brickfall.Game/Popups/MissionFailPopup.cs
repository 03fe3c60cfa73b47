using Brickfall.Game.Services;
using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The fail result: score and collected gold, with replay, main screen and shop. Leaving for the main screen shows
/// the interstitial first; any press locks the buttons for 0.5 s, and once a scene change has started for good.
/// </summary>
public sealed class MissionFailPopup : PopupSetting
{
    public UserGold? Gold;
    public PopupManager? popupManager;
    public bool getButton;
    public Text? score;
    public Text? NoGoldScoreText;
    public Text? gold;
    public readonly List<GameObject> NoGoldNotObject = new();
    public GameObject? NoGoldSetObject;

    private bool leaving;
    private readonly PlayHold hold = new();

    public override void OnPopupSetting()
    {
        getButton = false;
        GetStarManager.ClearCount = 0;
        popupManager = ParentManager;
        // Nothing moves behind the result.
        hold.Take(Host.Scenes.Get<IPopupStage>());
        if (Gold.IsAlive()) popupManager?.GoldAdd(Gold);
        if (Host.Scenes.Get<IPopupStage>() is { } stage)
        {
            stage.SetCharacterAnimation(ECharacterAnimation.MISSION_FAIL);
            var text = stage.Score.ToString("N0", CultureInfo.InvariantCulture);
            if (score is not null) score.Value = text;
            if (NoGoldScoreText is not null) NoGoldScoreText.Value = text;
            if (gold is not null) gold.Value = "+" + stage.Gold.ToString(CultureInfo.InvariantCulture);
            if (stage.Gold <= 0)
            {
                foreach (var o in NoGoldNotObject) o.SetActive(false);
                NoGoldSetObject?.SetActive(true);
            }
        }
        popupManager?.SetNotchHighlight(true);
        Host.Services.Require<IAnalyticsService>().LogEvent("Stage_Fail", "StageNumber", StageStatus.StageNumber.ToString(CultureInfo.InvariantCulture));
        SoundManager.PlayClip(s => s.FailPopup);
        PopupSound.PauseBGM();
    }

    public override void OffPopupSetting() => OnClickGoMain();

    protected override void OnDestroy() => hold.Release();

    public override void PressedBackKey() => OnClickGoMain();

    /// <summary>To the main screen, after the interstitial.</summary>
    public void OnClickGoMain()
    {
        if (getButton) return;
        StartCoroutine(GetButtonCoroutine());
        if (Host.Scenes.Require<IPopupAds>() is { } ads)
        {
            ads.HideBanner();
            ads.ShowInterstitialAds();
        }
        if (Gold.IsAlive()) popupManager?.GoldRemove(Gold);
        if (popupManager is not null)
        {
            leaving = true;
            getButton = true;
            popupManager.CallLoadingTutorialPop(MissionClearPopup.MainScene, 0);
        }
        OnButtonClick();
    }

    /// <summary>Replays the stage through its stage info popup (straight into the stage when there is none).</summary>
    public void OnClickRePlay()
    {
        if (getButton) return;
        StartCoroutine(GetButtonCoroutine());
        if (popupManager is null || popupManager.OnStageInfo(StageStatus.StageNumber) is not null) return;
        leaving = true;
        getButton = true;
        popupManager.CallLoadingTutorialPop(MissionClearPopup.GameScene, 0);
    }

    /// <summary>Opens the shop.</summary>
    public void OnClickShopButton() => popupManager?.OnClickShopPlayButton();

    /// <summary>Locks the buttons for 0.5 s.</summary>
    public IEnumerator GetButtonCoroutine()
    {
        getButton = true;
        yield return new WaitForSeconds(MissionClearPopup.PressLock);
        getButton = leaving;
    }
}

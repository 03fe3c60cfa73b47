using System.Collections;
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups.InStage;

/// <summary>
/// The continue offer after the last life is lost: one more life for 500 gold or for watching a video, each at most
/// once a stage. Watching the video closes the offer by itself. When the closing animation ends,
/// <see cref="ContinueCheck"/> resumes the stage with a new ball, or opens the fail result when nothing was granted.
/// </summary>
public sealed class BuyToRemainMovePopup : PopupSetting
{
    /// <summary>The price of the gold continue.</summary>
    public const int ContinuePrice = 500;

    public UserGold? Gold;
    public GameObject? goldContinueButton, rewardContinueButton;
    public RewardAdsButton? rewardAdsButton;

    /// <summary>Shown when the gold is short and there is no shop to open.</summary>
    public Text? _shortOfGold;

    /// <summary>A continue has been granted.</summary>
    public bool isBuyMove;

    /// <summary>The video continue had already been used when the offer opened.</summary>
    public bool isAdsCheck;

    public PopupManager? popupManager;
    public Animator? animator;

    private bool closing, checkedOnce, holding;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        if (rewardAdsButton is not null) rewardAdsButton.popupManager = popupManager;
        popupManager?.SetNotchHighlight(true);
        SoundManager.PlayClip(s => s.Popup);
        if (Gold.IsAlive()) popupManager?.GoldAdd(Gold!);
        isBuyMove = false;
        var stage = StageManager.GetInstance;
        // Nothing falls or counts down while the offer waits.
        if (stage is not null)
        {
            stage.OnPopup();
            holding = true;
        }
        isAdsCheck = stage?.isAdsLife ?? false;
        if (!isAdsCheck) StartCoroutine(AdsWatcher());
        goldContinueButton?.SetActive(!(stage?.isGoldLife ?? false));
        rewardContinueButton?.SetActive(!isAdsCheck);
        _shortOfGold?.GameObject.SetActive(false);
    }

    // The video's reward marks the continue as used; the offer then closes by itself and play goes on.
    private IEnumerator AdsWatcher()
    {
        yield return new WaitUntil(() => StageManager.GetInstance is not { isAdsLife: false });
        if (closing || StageManager.GetInstance is null) yield break;
        isBuyMove = true;
        OffPopupSetting();
    }

    /// <summary>The gold continue: 500 gold for one more life; with less, the way to more gold.</summary>
    public void OnClickGoldContinueStage()
    {
        if (isBuyMove || closing || PlayerData.GetInstance is not { } data) return;
        var stage = StageManager.GetInstance;
        if (!ItemOffer.TryCharge(data, ContinuePrice, () => { }))
        {
            MoreGold.Offer(popupManager, inStage: true, _shortOfGold, ContinuePrice - data.Gold);
            return;
        }
        isBuyMove = true;
        if (stage is not null) stage.isGoldLife = true;
        popupManager?.GoldRefresh();
        OffPopupSetting();
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Closes the offer; what follows is decided when the closing animation ends.</summary>
    public override void OffPopupSetting()
    {
        if (closing) return;
        closing = true;
        popupManager?.SetNotchHighlight(false);
        SoundManager.PlayClip(s => s.Popup);
        if (Gold.IsAlive()) popupManager?.GoldRemove(Gold!);
        if (animator is not null && animator.HasParameter(OffTrigger)) animator.SetTrigger(OffTrigger);
        else
        {
            ContinueCheck();
            Destroy(GameObject);
        }
    }

    /// <summary>The closing animation's event: a new ball after a granted continue, otherwise the fail result.</summary>
    public void ContinueCheck()
    {
        if (checkedOnce) return;
        checkedOnce = true;
        Release();
        if (isBuyMove)
        {
            // Lives never read below 0, so the continue starts from what the stage holds.
            BlockManager.GetInstance?.LifeContinue();
        }
        else popupManager?.OnMissionFail();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (!holding) return;
        holding = false;
        StageManager.GetInstance?.OffPopup();
    }
}

using System.Collections;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups.Ads;

/// <summary>
/// A button that offers a reward for watching a video. A loaded video plays at once; otherwise the waiting popup
/// opens for at most <see cref="LoadWait"/> seconds and the video plays as soon as it has loaded, or the popup says it
/// could not. It pays once, then hides until its screen is made again.
/// </summary>
public sealed class RewardAdsButton : Component
{
    /// <summary>Longest wait for a video to load.</summary>
    public const float LoadWait = VideoLoadWait.Seconds;

    public int RewardCoin = 100;
    public ERewardType RewardType = ERewardType.MAIN;

    /// <summary>Shown and hidden with the button.</summary>
    public readonly List<GameObject> RewardImageObj = new();

    /// <summary>Optional; bools "AdsLoading" and "IsRewarded".</summary>
    public Animator? animator;

    /// <summary>The popup node the button belongs to (set by the builder).</summary>
    public PopupManager? popupManager;

    public Image? _image;
    public bool isNetworkOk = true;

    /// <summary>Rewards this button has paid (for the screen and for tests).</summary>
    public int RewardsPaid { get; private set; }

    private PopupManager? Manager => popupManager.IsAlive() ? popupManager : PopupManager.GetInstance;
    private static AdsManager? Ads => AdsManager.GetInstance;

    private static bool NetworkReachable
        => Ads?.system is not { } os || os.Reachability != NetworkReachability.NotReachable;

    protected override void Start()
    {
        _image = GameObject.GetComponent<Image>();
        if (NetworkReachable) return;
        SetActiveMode(false);
        isNetworkOk = false;
    }

    protected override void Update()
    {
        if (!isNetworkOk && GameObject.ActiveSelf) SetActiveMode(false);
    }

    /// <summary>Shows or hides the button with its pictures.</summary>
    public void SetActiveMode(bool value)
    {
        foreach (var o in RewardImageObj)
            if (o.IsAlive()) o.SetActive(value);
        GameObject.SetActive(value);
    }

    /// <summary>The button's press.</summary>
    public void ShowAds()
    {
        SetAnimatorBool("AdsLoading", false);
        var manager = Manager;
        manager?.ExceptionPopup();
        var ads = Ads;
        if (ads is not null && ads.IsNewVideoLoaded(RewardType))
        {
            ads.ShowNewRewardVideo(earned => { if (earned) GetReward(); }, RewardType);
            return;
        }
        if (!NetworkReachable)
        {
            manager?.CallTextLog(5);
            return;
        }
        ads?.LoadRewardAds();
        manager?.CallRewardLoadingPop(this);
        if (manager is not null) StartCoroutine(LoadReardAds(manager.Transform));
    }

    /// <summary>Waits frame by frame, at most five seconds, for the video; then shows it or turns the waiting popups into failures.</summary>
    public IEnumerator LoadReardAds(Transform popupManager)
    {
        SetAnimatorBool("AdsLoading", true);
        return VideoLoadWait.Run(RewardType, popupManager, () => Time.DeltaTime, ShowAds);
    }

    /// <summary>Pays the reward of the button's kind, then hides the button.</summary>
    public void GetReward()
    {
        var player = PlayerData.GetInstance;
        if (player is null) return;
        RewardsPaid++;
        switch (RewardType)
        {
            case ERewardType.MAIN or ERewardType.RESULT or ERewardType.SHOP:
                player.Gold += RewardCoin;
                Manager?.GetCoin(RewardCoin);
                Manager?.GoldRefresh();
                break;
            case ERewardType.MOVE:
                SetAnimatorBool("IsRewarded", true);
                break;
            case ERewardType.CONTINUE:
                if (StageManager.GetInstance is { } stage) stage.isAdsLife = true;
                break;
        }
        if (this.IsAlive()) SetActiveMode(false);
    }

    /// <summary>The waiting popup closed.</summary>
    public void CloseRewardPopup() => SetAnimatorBool("AdsLoading", false);

    /// <summary>The waiting popup's cancel: stops waiting.</summary>
    public void CancelReward()
    {
        SetAnimatorBool("AdsLoading", false);
        StopAllCoroutines();
    }

    private void SetAnimatorBool(string name, bool value)
    {
        if (animator.IsAlive() && animator!.HasParameter(name)) animator.SetBool(name, value);
    }
}

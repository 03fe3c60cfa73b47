using System.Collections;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Powerups;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The prize wheel. A spin draws its segment by weight and writes the prize (and the spin used) into the save before
/// the wheel moves; the wheel then turns two or three times along its curve and stops on that segment, and the banner
/// shows the prize to collect. After the free spin one more is offered for watching a video.
/// </summary>
public sealed class RoulettePopup : PopupSetting, IRouletteProgressPopup, IGetItemBannerOwner
{
    /// <summary>Seconds a spin lasts (the time of the curve's second key).</summary>
    public const float SpinTime = 4f;

    public GameObject? MoreAdsButton, MoreNoAdsButton, SpinButton, SpinCloseButton, GetItemButton, RouletteBase, X_Button;

    /// <summary>Weight of each segment, in segment order.</summary>
    public readonly List<float> ItemList = new();

    public readonly List<RouletteItemStatus> RouletteItems_Info = new();

    /// <summary>What each segment pays, in segment order.</summary>
    public readonly List<RewardItem> prizes = new();

    /// <summary>Wheel angle over time; its first key starts fast, the second is set to the target on every spin.</summary>
    public AnimationCurve SpinSpeedController = new(new Keyframe(0f, 0f, 0f, 560f), new Keyframe(SpinTime, 720f));

    public AnimationGetItem? animationGetItem;
    public GameObject? getItemParticle;

    /// <summary>The popup's gold display: it shows the gold before a gold prize and counts up on collecting.</summary>
    public UserGold? userGold;

    public float deg;
    public bool isSpining, _ShowAdsSpin;

    /// <summary>The last spin's segment (1-based) and target angle.</summary>
    public int prizeSegment;
    public float targetAngle;

    private PopupManager? popupManager;
    private bool closing;

    private PopupManager? Manager => popupManager ??= ParentManager ?? PopupManager.GetInstance;
    private static AdsManager? Ads => AdsManager.GetInstance;

    private bool NetworkReachable
    {
        get
        {
            var os = Ads?.system ?? Host.Services.Get<IOperatingSystemService>();
            return os is null || os.Reachability != NetworkReachability.NotReachable;
        }
    }

    public override void OnPopupSetting()
    {
        popupManager = ParentManager;
        SoundManager.PlayClip(s => s.Popup);
        deg = RouletteDraw.SegmentAngle(ItemList.Count);
        if (userGold.IsAlive()) Manager?.GoldAdd(userGold!);
    }

    /// <summary>Called right after opening: with today's free spin used, the video spin (or the offline notice) is offered instead.</summary>
    public void CheckProgress(bool _isDailyRoulette)
    {
        if (!_isDailyRoulette) return;
        SpinButton?.SetActive(false);
        ShowVideoOffer();
    }

    private void ShowVideoOffer()
    {
        var online = NetworkReachable;
        MoreAdsButton?.SetActive(online);
        MoreNoAdsButton?.SetActive(!online);
    }

    /// <summary>The free spin.</summary>
    public void OnClickButtonSpin()
    {
        if (isSpining || (PlayerData.GetInstance is { } data && data.IsDailyRoulette)) return;
        SpinButton?.SetActive(false);
        StartCoroutine(SpiningRoulette(0f));
    }

    /// <summary>The spin for watching a video: shown when loaded, else waited for (at most five seconds) behind the waiting popup.</summary>
    public void OnClickAdsOneMore()
    {
        if (isSpining || _ShowAdsSpin) return;
        var ads = Ads;
        if (ads is not null && ads.IsNewVideoLoaded(ERewardType.ROULETTE))
        {
            ads.ShowNewRewardVideo(VideoEnded, ERewardType.ROULETTE);
            return;
        }
        var manager = Manager;
        if (!NetworkReachable)
        {
            manager?.CallTextLog(5);
            return;
        }
        ads?.LoadRewardAds();
        if (manager is null) return;
        manager.CallRewardLoadingPop(this);
        StartCoroutine(LoadReardAds(manager.Transform));
    }

    // A video closed early earns nothing, as everywhere else; the offer stays.
    private void VideoEnded(bool earned)
    {
        if (!earned || !this.IsAlive() || _ShowAdsSpin || (PlayerData.GetInstance is { } data && data.IsAdsRoulette)) return;
        _ShowAdsSpin = true;
        MoreAdsButton?.SetActive(false);
        StartCoroutine(SpiningRoulette(0f));
    }

    public IEnumerator LoadReardAds(Transform popupManager)
        => VideoLoadWait.Run(ERewardType.ROULETTE, popupManager, () => Time.DeltaTime, OnClickAdsOneMore);

    /// <summary>Stops waiting for a video (the waiting popup's cancel).</summary>
    public void CancelReward() => StopAllCoroutines();

    public IEnumerator SpiningRoulette(float Delay)
    {
        if (Delay > 0f) yield return new WaitForSeconds(Delay);
        if (isSpining || ItemList.Count == 0) yield break;
        isSpining = true;
        X_Button?.SetActive(false);
        var k = RouletteDraw.Segment(Random, ItemList);
        var target = RouletteDraw.TargetAngle(Random, deg, k);
        (prizeSegment, targetAngle) = (k, target);
        var prize = k <= prizes.Count ? prizes[k - 1] : null;
        // Paid before the wheel moves: leaving during the spin loses nothing.
        if (PlayerData.GetInstance is { } data && prize is not null)
        {
            data.Rewards.PayRouletteSpin(_ShowAdsSpin, prize);
            if (prize.IsGold) userGold?.GetRewardGold(prize.intValue);
        }

        var wheel = RouletteBase?.Transform;
        var from = wheel is null ? 0f : ((wheel.LocalRotation % 360f) + 360f) % 360f;
        var first = SpinSpeedController.Length > 0 ? SpinSpeedController[0] : new Keyframe(0f, 0f);
        var end = SpinSpeedController.Length > 1 ? SpinSpeedController[1].Time : SpinTime;
        // Started from where the wheel rests, so a second spin does not jump back first.
        SpinSpeedController = new AnimationCurve(first with { Value = from }, new Keyframe(end, target, 0f, 0f));
        SoundManager.PlayClip(s => s.RouletteSpin);
        var t = 0f;
        while (t < end)
        {
            t += Time.DeltaTime;
            if (wheel is not null) wheel.LocalRotation = SpinSpeedController.Evaluate(t);
            yield return null;
        }
        if (wheel is not null) wheel.LocalRotation = SpinSpeedController.Evaluate(end);

        var info = k <= RouletteItems_Info.Count ? RouletteItems_Info[k - 1] : null;
        if (animationGetItem.IsAlive())
        {
            animationGetItem!.ParentObject = this;
            var amount = info?.GetIntValue ?? prize?.intValue ?? 0;
            animationGetItem.ChangeItem(info?.GetImage?.Sprite, amount, null);
            if (animationGetItem.mText.IsAlive()) animationGetItem.mText!.Value = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else isSpining = false;
        SoundManager.PlayClip(s => s.RouletteItem);
        yield return new WaitWhile(() => isSpining);

        if (!_ShowAdsSpin && NetworkReachable && !(PlayerData.GetInstance?.IsAdsRoulette ?? false))
        {
            GetItemButton?.SetActive(false);
            ShowVideoOffer();
        }
        else OffPopupSetting();
        yield return null;
    }

    /// <summary>The banner has shown the prize: it can be collected.</summary>
    public void GetItemAnimationEnd() => GetItemButton?.SetActive(true);

    /// <summary>Collects the prize shown (already in the save): the banner closes and the gold displays count up.</summary>
    public void OnClickGetItem()
    {
        if (GetItemButton is not { ActiveSelf: true }) return;
        var banner = animationGetItem?.GameObject.GetComponent<Animator>();
        if (banner is not null && banner.HasParameter(OffTrigger)) banner.SetTrigger(OffTrigger);
        else GetItemAnimaion_Off_End();
        GetItemButton.SetActive(false);
        X_Button?.SetActive(true);
        Manager?.GoldRefresh();
        getItemParticle?.SetActive(true);
        SoundManager.PlayClip(s => s.GetCoin);
    }

    /// <summary>The banner has closed: the spin is over.</summary>
    public void GetItemAnimaion_Off_End()
    {
        isSpining = false;
        animationGetItem?.GameObject.SetActive(false);
    }

    public override void OffPopupSetting()
    {
        if (isSpining || closing) return;
        closing = true;
        if (userGold.IsAlive()) Manager?.GoldRemove(userGold!);
        base.OffPopupSetting();
    }

    public override void PressedBackKey() => OffPopupSetting();

    public override void OnButtonClick() => SoundManager.PlayClip(s => s.Popup);
}

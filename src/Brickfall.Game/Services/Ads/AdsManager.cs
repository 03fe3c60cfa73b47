using System.Collections;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Services.Ads;

/// <summary>
/// Owns every advertisement of the run: the top banner, the end banner of the exit popup, three interstitials
/// (general, leaving a stage, replaying one) with the counters that decide when one is due, and one rewarded video
/// per reward kind. A reward the service reports (perhaps from its own thread) is recorded under a lock and handed to
/// the requester on the main thread by a routine that looks every half second. Lives for the whole run.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>, IFrontAds, Popups.Contracts.IPopupAds
{
    /// <summary>Seconds between two looks for a delivered reward.</summary>
    public const float CallbackPoll = 0.5f;

    /// <summary>The service, the identifiers and the operating system, set by the builder.</summary>
    public IAdvertisingService? service;
    public Config config = new();
    public IOperatingSystemService? system;

    public IBannerAd? _adsBanner, _adsEndBanner;
    public IInterstitialAd? _adsInterstitial, _adsStageInterstitial, _adsContinueStageInterstitial;

    /// <summary>The requester of the video shown last.</summary>
    public Action<bool>? onVideoRewarded;

    /// <summary>Guards the reward flags, which the service's thread writes.</summary>
    public readonly object threadLock = new();

    public bool _isBannerShow, _isBannerEndShow;

    /// <summary>Stage starts since the last general interstitial; replays since the last replay interstitial.</summary>
    public int ClearBannerCount, ContinueCount;

    private bool _isRewardVideoShown;
    private bool reloadRequested;
    private bool initialised;
    private readonly RewardedSlot[] slots = new RewardedSlot[5];

    /// <summary>A reward was earned and not yet delivered (read under the lock).</summary>
    public bool IsRewardVideoShown
    {
        get { lock (threadLock) return _isRewardVideoShown; }
    }

    /// <summary>An interstitial or video this manager showed is still on screen.</summary>
    public bool IsFullScreenShowing { get; private set; }

    public IRewardedAd? mainRewardedAd => Slot(ERewardType.MAIN)?.Ad;
    public IRewardedAd? rouletteRewardedAd => Slot(ERewardType.ROULETTE)?.Ad;
    public IRewardedAd? shopRewardedAd => Slot(ERewardType.SHOP)?.Ad;
    public IRewardedAd? inGamePlayMoveRewardedAd => Slot(ERewardType.CONTINUE)?.Ad;
    public IRewardedAd? inGameResultRewardedAd => Slot(ERewardType.RESULT)?.Ad;

    private bool NetworkReachable => system is null || system.Reachability != NetworkReachability.NotReachable;

    protected override void Start()
    {
        // A run opened straight into a stage skips the loading scene, which would have started the ads.
        InitAds();
        StartCoroutine(coCheckCallback());
        Host.Scenes.SceneActivated += OnSceneActivated;
    }

    protected override void OnDestroy() => Host.Scenes.SceneActivated -= OnSceneActivated;

    // The list is the one screen with room for the banner (the stage screen has none), so it asks for it there.
    private void OnSceneActivated(string scene)
    {
        if (scene == FrontScenes.MainScene) ShowBanner();
    }

    // The music holds while a full-screen advertisement plays.
    protected override void Update()
    {
        if (SoundManager.GetInstance is { } sound) sound.IsAdsTime = IsFullScreenShowing;
    }

    /// <summary>Starts the service, the banners, the interstitials and the videos; later calls do nothing.</summary>
    public void InitAds()
    {
        if (initialised) return;
        initialised = true;
        if (service is null)
        {
            Host.Log.Once("No advertising service is installed; no advertisements are shown");
            return;
        }
        service.Start(config.Ads_ID);
        slots[0] = new RewardedSlot(ERewardType.MAIN, config.Ads_Reward_Main);
        slots[1] = new RewardedSlot(ERewardType.ROULETTE, config.Ads_Reward_Roulette);
        slots[2] = new RewardedSlot(ERewardType.SHOP, config.Ads_Reward_Shop);
        slots[3] = new RewardedSlot(ERewardType.CONTINUE, config.Ads_Reward_AdsContinue);
        slots[4] = new RewardedSlot(ERewardType.RESULT, config.Ads_Reward_Result);

        _adsBanner = service.CreateBanner(config.Ads_Banner_Top, BannerSize.Standard, BannerPosition.Top);
        _adsBanner.Loaded += AdsBanner_OnAdLoaded;
        _adsBanner.Opening += AdsBanner_OnAdOpening;
        _adsBanner.FailedToLoad += AdsBanner_OnAdFailedToLoad;
        _adsBanner.Load();

        _adsEndBanner = service.CreateBanner(config.Ads_Banner_End, BannerSize.MediumRectangle, BannerPosition.Bottom);
        _adsEndBanner.Loaded += AdsEndBanner_OnAdLoaded;
        _adsEndBanner.FailedToLoad += AdsBanner_OnAdFailedToLoad;
        _adsEndBanner.Load();

        SetUpInterstitial(ref _adsInterstitial, config.Ads_FrontBanner_Play, AdsInterstitial_OnAdClosed);
        SetUpInterstitial(ref _adsStageInterstitial, config.Ads_FrontBanner_Stage, AdsInterstitial_Stage_OnAdClosed);
        SetUpInterstitial(ref _adsContinueStageInterstitial, config.Ads_FrontBanner_ContinueStage, AdsInterstitial_ContinueStage_OnAdClosed);
        LoadRewardAds();
    }

    // Without a network nothing is set up; an old one is released before its replacement loads.
    private void SetUpInterstitial(ref IInterstitialAd? ad, string unitId, Action closed)
    {
        if (service is null || !NetworkReachable) return;
        if (ad is not null)
        {
            ad.Loaded -= AdsInterstitial_OnAdLoaded;
            ad.FailedToLoad -= AdsInterstitial_OnAdFailedToLoad;
            ad.Closed -= closed;
            ad.Destroy();
        }
        ad = service.CreateInterstitial(unitId);
        ad.Loaded += AdsInterstitial_OnAdLoaded;
        ad.FailedToLoad += AdsInterstitial_OnAdFailedToLoad;
        ad.Closed += closed;
        ad.Load();
    }

    /// <summary>Makes and loads a fresh video for every reward kind whose video is missing or not loaded (and not loading).</summary>
    public void LoadRewardAds()
    {
        if (service is null) return;
        foreach (var slot in slots)
        {
            if (slot is null || slot.IsLoaded || slot.Loading) continue;
            var ad = service.CreateRewardedAd(slot.UnitId);
            ad.Loaded += () => HandleRewardedAdLoaded(slot, ad);
            ad.FailedToLoad += message => HandleRewardedAdFailedToLoad(slot, ad, message);
            ad.EarnedReward += reward => HandleUserEarnedReward(reward.Amount, reward.Type);
            ad.Closed += HandleRewardedAdClosed;
            slot.Ad = ad;
            slot.Loading = true;
            ad.Load();
        }
    }

    /// <summary>Whether the video of a kind is loaded; MOVE, PLAY and any other kind have none.</summary>
    public bool IsNewVideoLoaded(ERewardType type) => Slot(type)?.IsLoaded ?? false;

    /// <summary>
    /// Shows the video of a kind for <paramref name="callback"/>; when it is not loaded (and for kinds without a video)
    /// the videos are reloaded and the callback hears false at once.
    /// </summary>
    public void ShowNewRewardVideo(Action<bool>? callback, ERewardType type)
    {
        onVideoRewarded = callback;
        var slot = Slot(type);
        if (slot is { IsLoaded: true } && !IsFullScreenShowing)
        {
            IsFullScreenShowing = true;
            slot.Ad!.Show();
            return;
        }
        LoadRewardAds();
        callback?.Invoke(false);
    }

    /// <summary>Shows an interstitial when it exists and is loaded; otherwise nothing.</summary>
    public void ShowInterstitialAds(IInterstitialAd? interstitial)
    {
        if (interstitial is not { IsLoaded: true } || IsFullScreenShowing) return;
        // An interstitial belongs between screens, never over a stage in play.
        if (StageManager.GetInstance is { MoveAble: true, isClear: false })
        {
            Host.Log.Info("Interstitial skipped: a stage is in play");
            return;
        }
        IsFullScreenShowing = true;
        interstitial.Show();
    }

    /// <summary>The interstitial of leaving a stage for the main screen.</summary>
    public void ShowInterstitialAds() => ShowInterstitialAds(_adsStageInterstitial);

    /// <summary>A next stage starts: from stage 5 on every second start shows the general interstitial, and stage 6 always does.</summary>
    public void ShowClearStage()
    {
        var present = PlayerData.GetInstance?.PresentLevel ?? 0;
        var stage = StageStatus.StageNumber;
        if (present < 5 || stage < 5) return;
        ClearBannerCount += 1;
        if (stage == 6) ClearBannerCount += 1;
        if (ClearBannerCount <= 1) return;
        ClearBannerCount = 0;
        ShowInterstitialAds(_adsInterstitial);
    }

    /// <summary>A stage is replayed: every second replay shows the replay interstitial.</summary>
    public void ShowContinueStage()
    {
        ContinueCount += 1;
        if (ContinueCount <= 1) return;
        ContinueCount = 0;
        ShowInterstitialAds(_adsContinueStageInterstitial);
    }

    public void ShowBanner()
    {
        _isBannerShow = true;
        _adsBanner?.Show();
    }

    public void HideBanner()
    {
        _isBannerShow = false;
        _adsBanner?.Hide();
    }

    public void ShowEndBanner()
    {
        _isBannerEndShow = true;
        _adsEndBanner?.Show();
    }

    public void HideEndBanner()
    {
        _isBannerEndShow = false;
        _adsEndBanner?.Hide();
    }

    // --- Service notifications ---

    public void AdsBanner_OnAdLoaded()
    {
        if (_isBannerShow) _adsBanner?.Show();
        else _adsBanner?.Hide();
    }

    public void AdsEndBanner_OnAdLoaded()
    {
        if (_isBannerEndShow) _adsEndBanner?.Show();
        else _adsEndBanner?.Hide();
    }

    public void AdsBanner_OnAdOpening() => Host.Log.Info("Banner opened");

    public void AdsBanner_OnAdFailedToLoad(string message) => Host.Log.Info("Banner failed to load: " + message);

    public void AdsInterstitial_OnAdLoaded() { }

    public void AdsInterstitial_OnAdFailedToLoad(string message) { }

    public void AdsInterstitial_OnAdClosed()
    {
        IsFullScreenShowing = false;
        SetUpInterstitial(ref _adsInterstitial, config.Ads_FrontBanner_Play, AdsInterstitial_OnAdClosed);
    }

    public void AdsInterstitial_Stage_OnAdClosed()
    {
        IsFullScreenShowing = false;
        SetUpInterstitial(ref _adsStageInterstitial, config.Ads_FrontBanner_Stage, AdsInterstitial_Stage_OnAdClosed);
    }

    public void AdsInterstitial_ContinueStage_OnAdClosed()
    {
        IsFullScreenShowing = false;
        SetUpInterstitial(ref _adsContinueStageInterstitial, config.Ads_FrontBanner_ContinueStage, AdsInterstitial_ContinueStage_OnAdClosed);
    }

    private void HandleRewardedAdLoaded(RewardedSlot slot, IRewardedAd ad)
    {
        if (slot.Ad == ad) slot.Loading = false;
        Host.Log.Info("HandleRewardedAdLoaded event received");
    }

    private void HandleRewardedAdFailedToLoad(RewardedSlot slot, IRewardedAd ad, string message)
    {
        if (slot.Ad == ad) slot.Loading = false;
        Host.Log.Info($"Rewarded video {slot.Type} failed to load: {message}");
    }

    /// <summary>
    /// The service says a reward was earned; this may run on the service's thread, so it only records the reward
    /// under the lock. The main thread delivers it and asks for fresh videos.
    /// </summary>
    public void HandleUserEarnedReward(double amount, string type)
    {
        Host.Log.Info("HandleRewardedAdRewarded event received for " + amount + " " + type);
        lock (threadLock)
        {
            _isRewardVideoShown = true;
            reloadRequested = true;
        }
    }

    /// <summary>A video left the screen; closing without earning delivers nothing.</summary>
    public void HandleRewardedAdClosed()
    {
        Host.Log.Info("HandleRewardedAdClosed event received");
        IsFullScreenShowing = false;
        LoadRewardAds();
    }

    /// <summary>Runs forever on the main thread: hands an earned reward to the requester within half a second.</summary>
    public IEnumerator coCheckCallback()
    {
        while (true)
        {
            Action<bool>? deliver = null;
            bool reload;
            lock (threadLock)
            {
                if (_isRewardVideoShown)
                {
                    _isRewardVideoShown = false;
                    deliver = onVideoRewarded;
                }
                reload = reloadRequested;
                reloadRequested = false;
            }
            // The requester runs outside the lock: it may show popups or ask for another video.
            deliver?.Invoke(true);
            if (reload) LoadRewardAds();
            yield return new WaitForSeconds(CallbackPoll);
        }
    }

    private RewardedSlot? Slot(ERewardType type)
    {
        foreach (var s in slots)
            if (s is not null && s.Type == type) return s;
        return null;
    }
}

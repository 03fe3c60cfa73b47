namespace Brickfall.Engine.Platform.Advertising;

/// <summary>
/// The desktop's advertising: local "house ads" that behave like a real network. A load takes
/// <see cref="LoadSeconds"/> and then succeeds, or fails when <see cref="LoadsFail"/> is set. A shown interstitial or
/// video stays on screen for <see cref="ShowSeconds"/> and then closes by itself; a video watched to its end reports
/// its reward from a worker thread, as a real service may. <see cref="Dismiss"/> closes early without a reward. Time
/// passes through <see cref="Advance"/>, once a frame. Drawing reads <see cref="OnScreen"/> and <see cref="Banners"/>.
/// Every notification except the earned reward is raised on the thread that calls Load, Show, Advance or Dismiss.
/// </summary>
public sealed class HouseAdvertisingService : IAdvertisingService
{
    /// <summary>The message of a failed house load.</summary>
    public const string NoFillMessage = "No fill (house ads are set to fail)";

    private readonly Log? log;
    private HouseFullScreenAd? onScreen;
    private readonly List<HouseBannerAd> banners = new();
    private readonly List<(IHouseLoadable Ad, double Left)> loading = new();
    private readonly List<Thread> rewardThreads = new();

    public HouseAdvertisingService(double showSeconds = 3.0, Log? log = null, double loadSeconds = 0, bool loadsFail = false)
    {
        ShowSeconds = showSeconds > 0 ? showSeconds : 3.0;
        LoadSeconds = Math.Max(0, loadSeconds);
        LoadsFail = loadsFail;
        this.log = log;
    }

    /// <summary>How long a full-screen house ad stays up.</summary>
    public double ShowSeconds { get; }

    /// <summary>How long a load takes.</summary>
    public double LoadSeconds { get; }

    /// <summary>When true every load fails after its time, as an empty ad network does.</summary>
    public bool LoadsFail { get; set; }

    /// <summary>Whether <see cref="Start"/> has been called.</summary>
    public bool Started { get; private set; }

    /// <summary>The full-screen ad being shown, or null.</summary>
    public HouseFullScreenAd? OnScreen => onScreen;

    /// <summary>Seconds until the ad on screen closes by itself (0 when none is shown).</summary>
    public double RemainingSeconds { get; private set; }

    /// <summary>The banners made so far (the overlay draws the visible ones).</summary>
    public IReadOnlyList<HouseBannerAd> Banners => banners;

    /// <summary>Loads still under way.</summary>
    public int PendingLoads => loading.Count;

    public void Start(string applicationId)
    {
        Started = true;
        log?.Info("Advertising started (house ads)");
    }

    public IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        var banner = new HouseBannerAd(this, unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitialAd(this, unitId);

    public IRewardedAd CreateRewardedAd(string unitId) => new HouseRewardedAd(this, unitId);

    /// <summary>Lets frame time pass: loads finish, and the ad on screen closes when its time is up.</summary>
    public void Advance(double seconds)
    {
        if (seconds <= 0) return;
        AdvanceLoads(seconds);
        if (onScreen is null) return;
        RemainingSeconds -= seconds;
        if (RemainingSeconds > 0) return;
        Finish(watched: true);
    }

    /// <summary>Closes the ad on screen now; a video closed this way earns nothing.</summary>
    public void Dismiss()
    {
        if (onScreen is not null) Finish(watched: false);
    }

    /// <summary>Waits for reward notifications already sent off to their worker threads (for tests and shutdown).</summary>
    public void WaitForRewardThreads()
    {
        Thread[] threads;
        lock (rewardThreads) threads = rewardThreads.ToArray();
        foreach (var t in threads) t.Join();
    }

    internal void RequestLoad(IHouseLoadable ad)
    {
        if (LoadSeconds <= 0)
        {
            Complete(ad);
            return;
        }
        // A second request while one is under way is the same load.
        foreach (var (pending, _) in loading)
            if (ReferenceEquals(pending, ad)) return;
        loading.Add((ad, LoadSeconds));
    }

    internal void CancelLoad(IHouseLoadable ad) => loading.RemoveAll(l => ReferenceEquals(l.Ad, ad));

    private void AdvanceLoads(double seconds)
    {
        if (loading.Count == 0) return;
        // Called every frame while a load runs: nothing is allocated until one finishes.
        List<IHouseLoadable>? done = null;
        for (var i = 0; i < loading.Count; i++)
        {
            var (ad, left) = loading[i];
            left -= seconds;
            if (left <= 0) (done ??= new()).Add(ad);
            else loading[i] = (ad, left);
        }
        if (done is not null) CompleteLoads(done);
    }

    private void CompleteLoads(List<IHouseLoadable> done)
    {
        loading.RemoveAll(l => done.Contains(l.Ad));
        foreach (var ad in done) Complete(ad);
    }

    private void Complete(IHouseLoadable ad)
    {
        if (LoadsFail) ad.FailLoad(NoFillMessage);
        else ad.CompleteLoad();
    }

    // The reward of a watched video reaches its listeners from a worker thread, never the caller's.
    internal void RaiseOffThread(Action notify)
    {
        var thread = new Thread(() =>
        {
            try { notify(); }
            catch (Exception e) { log?.Error($"A reward listener failed: {e.GetType().Name}: {e.Message}"); }
        })
        { IsBackground = true, Name = "house-ads-reward" };
        lock (rewardThreads)
        {
            rewardThreads.RemoveAll(t => !t.IsAlive);
            rewardThreads.Add(thread);
        }
        thread.Start();
    }

    internal bool TryShow(HouseFullScreenAd ad)
    {
        if (onScreen is not null)
        {
            log?.Info("A house ad is already on screen; the request is ignored");
            return false;
        }
        onScreen = ad;
        RemainingSeconds = ShowSeconds;
        return true;
    }

    private void Finish(bool watched)
    {
        var ad = onScreen!;
        onScreen = null;
        RemainingSeconds = 0;
        ad.Finish(watched);
    }
}

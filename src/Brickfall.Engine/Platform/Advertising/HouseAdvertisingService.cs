namespace Brickfall.Engine.Platform.Advertising;

/// <summary>
/// The desktop's advertising: local "house ads". Every load succeeds at once; a shown interstitial or video stays
/// on screen for <see cref="ShowSeconds"/> (advanced by <see cref="Advance"/>, once a frame) and then closes, a
/// video earning its reward first. <see cref="Dismiss"/> closes early without a reward. Only the service lives here:
/// drawing reads <see cref="OnScreen"/>. All notifications are raised on the thread that calls Load, Show or Advance.
/// </summary>
public sealed class HouseAdvertisingService : IAdvertisingService
{
    private readonly Log? log;
    private HouseFullScreenAd? onScreen;
    private readonly List<HouseBannerAd> banners = new();

    public HouseAdvertisingService(double showSeconds = 3.0, Log? log = null)
    {
        ShowSeconds = showSeconds > 0 ? showSeconds : 3.0;
        this.log = log;
    }

    /// <summary>How long a full-screen house ad stays up.</summary>
    public double ShowSeconds { get; }

    /// <summary>Whether <see cref="Start"/> has been called.</summary>
    public bool Started { get; private set; }

    /// <summary>The full-screen ad being shown, or null.</summary>
    public HouseFullScreenAd? OnScreen => onScreen;

    /// <summary>Seconds until the ad on screen closes by itself (0 when none is shown).</summary>
    public double RemainingSeconds { get; private set; }

    /// <summary>The banners made so far (the overlay draws the visible ones).</summary>
    public IReadOnlyList<HouseBannerAd> Banners => banners;

    public void Start(string applicationId)
    {
        Started = true;
        log?.Info("Advertising started (house ads)");
    }

    public IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        var banner = new HouseBannerAd(unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitialAd(this, unitId);

    public IRewardedAd CreateRewardedAd(string unitId) => new HouseRewardedAd(this, unitId);

    /// <summary>Lets frame time pass; the ad on screen closes when its time is up.</summary>
    public void Advance(double seconds)
    {
        if (onScreen is null || seconds <= 0) return;
        RemainingSeconds -= seconds;
        if (RemainingSeconds > 0) return;
        Finish(watched: true);
    }

    /// <summary>Closes the ad on screen now; a video closed this way earns nothing.</summary>
    public void Dismiss()
    {
        if (onScreen is not null) Finish(watched: false);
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

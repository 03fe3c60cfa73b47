namespace Brickfall.Engine.Platform.Testing;

/// <summary>An advertising service for tests: records what was made; loads finish at once unless <see cref="AutoLoad"/> is off.</summary>
public sealed class FakeAdvertisingService : IAdvertisingService
{
    private readonly List<FakeBannerAd> banners = new();
    private readonly List<FakeInterstitialAd> interstitials = new();
    private readonly List<FakeRewardedAd> rewarded = new();

    /// <summary>When true (the default) every load succeeds at once; when false loads wait for the test.</summary>
    public bool AutoLoad { get; set; } = true;

    /// <summary>The application identifier the service was started with, or null.</summary>
    public string? StartedWith { get; private set; }

    public IReadOnlyList<FakeBannerAd> Banners => banners;
    public IReadOnlyList<FakeInterstitialAd> Interstitials => interstitials;
    public IReadOnlyList<FakeRewardedAd> RewardedAds => rewarded;

    public void Start(string applicationId) => StartedWith = applicationId;

    public IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        var b = new FakeBannerAd(this, unitId, size, position);
        banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var i = new FakeInterstitialAd(this, unitId);
        interstitials.Add(i);
        return i;
    }

    public IRewardedAd CreateRewardedAd(string unitId)
    {
        var r = new FakeRewardedAd(this, unitId);
        rewarded.Add(r);
        return r;
    }

    /// <summary>The newest rewarded video made for a unit, or null.</summary>
    public FakeRewardedAd? LatestRewarded(string unitId) => rewarded.LastOrDefault(r => r.UnitId == unitId);

    /// <summary>The newest interstitial made for a unit, or null.</summary>
    public FakeInterstitialAd? LatestInterstitial(string unitId) => interstitials.LastOrDefault(i => i.UnitId == unitId);
}

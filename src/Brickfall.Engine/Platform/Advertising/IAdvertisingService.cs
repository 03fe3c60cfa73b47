namespace Brickfall.Engine.Platform.Advertising;

/// <summary>
/// An advertising service: banners, interstitials and rewarded videos, each created with its unit identifier.
/// Notifications may come from a service thread (the earned-reward one in particular); handlers must expect that.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service with the application identifier.</summary>
    void Start(string applicationId);

    /// <summary>Creates a banner (not yet loaded).</summary>
    IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position);

    /// <summary>Creates a full-screen interstitial (not yet loaded).</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>Creates a rewarded video (not yet loaded).</summary>
    IRewardedAd CreateRewardedAd(string unitId);
}

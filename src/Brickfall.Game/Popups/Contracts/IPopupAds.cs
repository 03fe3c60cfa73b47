namespace Brickfall.Game.Popups.Contracts;

/// <summary>The advertising calls the result popups make (the advertising manager).</summary>
public interface IPopupAds
{
    /// <summary>Hides the banner.</summary>
    void HideBanner();

    /// <summary>Shows the interstitial played when a stage is left for the main screen.</summary>
    void ShowInterstitialAds();
}

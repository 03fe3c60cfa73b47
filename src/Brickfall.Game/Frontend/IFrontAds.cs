namespace Brickfall.Game.Frontend;

/// <summary>
/// The advertising calls of the front end; the advertising owner registers its manager in the host's services.
/// Without one nothing is shown.
/// </summary>
public interface IFrontAds
{
    /// <summary>Shows the banner (after a picture transition into a stage).</summary>
    void ShowBanner();

    /// <summary>Hides the banner.</summary>
    void HideBanner();

    /// <summary>The interstitial rule for going on to the next stage after a clear.</summary>
    void ShowClearStage();

    /// <summary>The interstitial rule for replaying the same stage.</summary>
    void ShowContinueStage();
}

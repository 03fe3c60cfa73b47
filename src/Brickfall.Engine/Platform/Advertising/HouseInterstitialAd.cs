/*
 * Fulfils IInterstitialAd with the inherited loading, showing and closing, adding only that no
 * reward is involved.
 */
namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A house interstitial.</summary>
public sealed class HouseInterstitialAd : HouseFullScreenAd, IInterstitialAd
{
    internal HouseInterstitialAd(HouseAdvertisingService service, string unitId) : base(service, unitId) { }

    public override bool IsRewarded => false;
}

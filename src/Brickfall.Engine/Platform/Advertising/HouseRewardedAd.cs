namespace Brickfall.Engine.Platform.Advertising;

/// <summary>A house rewarded video: watched to its end it earns one "house" reward, then closes.</summary>
public sealed class HouseRewardedAd : HouseFullScreenAd, IRewardedAd
{
    internal HouseRewardedAd(HouseAdvertisingService service, string unitId) : base(service, unitId) { }

    public event Action<AdReward>? EarnedReward;

    private protected override void OnWatched() => EarnedReward?.Invoke(new AdReward(1, "house"));
}

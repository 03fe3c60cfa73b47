namespace Brickfall.Engine.Platform.Advertising;

/// <summary>
/// A house rewarded video: watched to its end it earns one "house" reward, reported from a worker thread, then
/// closes (so the close may reach the game before the reward does).
/// </summary>
public sealed class HouseRewardedAd : HouseFullScreenAd, IRewardedAd
{
    internal HouseRewardedAd(HouseAdvertisingService service, string unitId) : base(service, unitId) { }

    public override bool IsRewarded => true;

    public event Action<AdReward>? EarnedReward;

    private protected override void OnWatched()
    {
        var listeners = EarnedReward;
        if (listeners is not null) service.RaiseOffThread(() => listeners(new AdReward(1, "house")));
    }
}

using Brickfall.Engine.Platform;

namespace Brickfall.Game.Services.Ads;

/// <summary>One rewarded-video unit of the advertising manager: the video made last for it and whether it is loading.</summary>
internal sealed class RewardedSlot
{
    public RewardedSlot(ERewardType type, string unitId)
    {
        Type = type;
        UnitId = unitId;
    }

    public ERewardType Type { get; }
    public string UnitId { get; }
    public IRewardedAd? Ad { get; set; }

    /// <summary>A load was asked for and has neither finished nor failed yet.</summary>
    public bool Loading { get; set; }

    public bool IsLoaded => Ad is { IsLoaded: true };
}

/*
 * Carries the advertising identifiers from the settings to AdsManager, which reads them when it
 * starts the service and creates banners, interstitials and rewarded videos. From looks up each
 * unit under its property's own name through nameof, so renaming a property also changes the
 * settings key it reads. A plain new instance holds only empty strings.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Game.Services.Ads;

/// <summary>The advertising service's identifiers, read from the settings (section "advertising").</summary>
public sealed record Config
{
    /// <summary>
    /// Filled from ApplicationId rather than a unit lookup, and passed to the service's Start
    /// before any advertisement is created.
    /// </summary>
    public string Ads_ID { get; init; } = "";
    public string Ads_Reward_Main { get; init; } = "";
    public string Ads_Reward_Roulette { get; init; } = "";
    public string Ads_Reward_Shop { get; init; } = "";
    public string Ads_Reward_AdsContinue { get; init; } = "";
    public string Ads_Reward_Result { get; init; } = "";
    /// <summary>
    /// Read again after each close, because AdsManager then builds a new interstitial from it.
    /// </summary>
    public string Ads_FrontBanner_Play { get; init; } = "";
    public string Ads_FrontBanner_Stage { get; init; } = "";
    public string Ads_FrontBanner_ContinueStage { get; init; } = "";
    public string Ads_Banner_End { get; init; } = "";
    public string Ads_Banner_Play { get; init; } = "";

    /// <summary>The top banner's unit.</summary>
    public string Ads_Banner_Top { get; init; } = "";

    /// <summary>The identifiers of the settings; a slot they do not name is empty.</summary>
    public static Config From(AdvertisingSettings s) => new()
    {
        Ads_ID = s.ApplicationId,
        Ads_Reward_Main = s.Unit(nameof(Ads_Reward_Main)),
        Ads_Reward_Roulette = s.Unit(nameof(Ads_Reward_Roulette)),
        Ads_Reward_Shop = s.Unit(nameof(Ads_Reward_Shop)),
        Ads_Reward_AdsContinue = s.Unit(nameof(Ads_Reward_AdsContinue)),
        Ads_Reward_Result = s.Unit(nameof(Ads_Reward_Result)),
        Ads_FrontBanner_Play = s.Unit(nameof(Ads_FrontBanner_Play)),
        Ads_FrontBanner_Stage = s.Unit(nameof(Ads_FrontBanner_Stage)),
        Ads_FrontBanner_ContinueStage = s.Unit(nameof(Ads_FrontBanner_ContinueStage)),
        Ads_Banner_End = s.Unit(nameof(Ads_Banner_End)),
        Ads_Banner_Play = s.Unit(nameof(Ads_Banner_Play)),
        Ads_Banner_Top = s.Unit(nameof(Ads_Banner_Top)),
    };
}

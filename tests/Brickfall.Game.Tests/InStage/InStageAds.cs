using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

/// <summary>The advertising units the stage tests configure, and what a test asks of the advertising double.</summary>
internal static class InStageAds
{
    public const string ContinueUnit = "unit-continue", MainUnit = "unit-main", PlayUnit = "unit-play", ReplayUnit = "unit-replay";

    /// <summary>The test save keys with an advertising section naming every unit.</summary>
    public static string SettingsJson => Progress.SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + $$"""
        , "advertising": { "applicationId": "app-test", "units": {
            "Ads_Reward_Main": "{{MainUnit}}", "Ads_Reward_AdsContinue": "{{ContinueUnit}}",
            "Ads_Reward_Roulette": "unit-roulette", "Ads_Reward_Shop": "unit-shop", "Ads_Reward_Result": "unit-result",
            "Ads_FrontBanner_Play": "{{PlayUnit}}", "Ads_FrontBanner_Stage": "unit-stage",
            "Ads_FrontBanner_ContinueStage": "{{ReplayUnit}}", "Ads_Banner_Top": "unit-top", "Ads_Banner_End": "unit-end" } } }
        """;

    /// <summary>A world with the stage tests' advertising units, a starting gold and the seed they play on.</summary>
    public static TestWorld World(int gold = 0) => TestWorld.Game(seed: 5).WithSettings(SettingsJson).WithSave(p => p.Gold = gold);

    extension(TestWorld world)
    {
        /// <summary>The run's advertising manager.</summary>
        public AdsManager Ads => AdsManager.GetInstance!;

        /// <summary>The video made last for a unit.</summary>
        public FakeRewardedAd Video(string unit)
            => world.Platform.Advertising.LatestRewarded(unit) ?? throw new InvalidOperationException("no video for " + unit);

        /// <summary>Shows made of every interstitial of a unit.</summary>
        public int InterstitialShows(string unit)
            => world.Platform.Advertising.Interstitials.Where(i => i.UnitId == unit).Sum(i => i.ShowCount);
    }
}

/*
 * Checks the settings file that is copied beside the test binaries, so a broken release
 * configuration fails here and not on a device. Both tests load it through Shipped with a fresh
 * Log, then read it as typed settings: one the save keys, the other the platform's links,
 * advertising units and game service identifiers. The log is asserted empty at the end, so a
 * complaint written while loading or reading fails the test even when the values look right.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Progress;

public class ShippedSettingsTests
{
    private static SettingsFile Shipped(Log log)
        => SettingsFile.Load(Path.Combine(AppContext.BaseDirectory, "content", SettingsFile.FileName), null, log);

    [Fact]
    public void The_shipped_settings_hold_valid_save_keys()
    {
        var log = new Log();
        var settings = Shipped(log);
        Assert.Empty(settings.Problems);
        Assert.True(settings.Section<SaveKeySettings>(SaveKeySettings.SectionName, log).IsValid);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_shipped_settings_name_every_address_and_identifier()
    {
        var log = new Log();
        var p = PlatformSettings.From(Shipped(log), log);
        var links = p.Links;
        foreach (var url in new[] { links.StorePageAndroid, links.StorePageIos, links.MoreGamesPage, links.SocialPage, links.VideoChannel, links.PrivacyPolicyPage })
            Assert.True(UrlPolicy.IsAllowed(url), url);
        Assert.True(UrlPolicy.IsAllowed("mailto:" + links.SupportEmail));

        string[] units = ["Ads_Reward_Main", "Ads_Reward_Roulette", "Ads_Reward_Shop", "Ads_Reward_AdsContinue", "Ads_Reward_Result",
            "Ads_FrontBanner_Play", "Ads_FrontBanner_Stage", "Ads_FrontBanner_ContinueStage", "Ads_Banner_End", "Ads_Banner_Top"];
        Assert.All(units, u => Assert.NotEqual("", p.Advertising.Unit(u)));
        Assert.NotEqual("", p.Advertising.ApplicationId);

        var ids = new[] { 10, 50, 100, 300, 500, 700, 1000 }.Select(n => $"achievement_achieved_{n}_stage")
            .Concat(new[] { 100, 300, 500, 700, 900, 1000, 3000, 5000 }.Select(n => $"achievement_collect_{n}_stars"))
            .Append("leaderboard_the_best_score").ToList();
        // Seven stage achievements, eight star achievements and one leaderboard make 16; the count
        // guards the lists above against a lost entry.
        Assert.Equal(16, ids.Count);
        Assert.All(ids, id => Assert.Equal(18, p.GamesService.Identifier(id).Length));
        // Distinct catches an identifier pasted under two names, which the length check alone
        // would let through.
        Assert.Equal(16, ids.Select(p.GamesService.Identifier).Distinct().Count());
        Assert.Empty(log.Lines);
    }
}

using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class DesktopPlatformTests
{
    [Fact]
    public void The_desktop_services_answer_at_the_end_of_a_frame()
    {
        using var dir = new TempDirectory();
        var headless = new HeadlessHost();
        var host = headless.Host;
        var settings = SettingsFile.FromJson("""{ "advertising": { "houseAdSeconds": 0.5 } }""");
        DesktopPlatform.Install(host, dir.Path, settings, "9.9");

        var games = host.Services.Get<IGamesService>()!;
        games.Activate(enableSavedGames: true, debugLog: false);
        bool? signedIn = null;
        games.SignIn(ok => signedIn = ok);
        Assert.Null(signedIn);
        headless.Step();
        Assert.True(signedIn);

        var video = host.Services.Get<IAdvertisingService>()!.CreateRewardedAd("u");
        var earned = false;
        video.EarnedReward += _ => earned = true;
        video.Load();
        video.Show();
        headless.StepSeconds(0.4);
        Assert.False(earned);
        headless.StepSeconds(0.2);
        Assert.True(earned);

        Assert.Equal("9.9", host.Services.Get<IOperatingSystemService>()!.ApplicationVersion);
        Assert.Same(settings, host.Services.Get<SettingsFile>());
        Assert.NotNull(host.Services.Get<IAnalyticsService>());
    }
}

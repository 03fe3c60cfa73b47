/*
 * Runs the services that DesktopPlatform.Install registers on a headless host, driving them only
 * by stepping frames. Answers and ad timers move when the host steps, so each check is placed
 * before or after a particular step.
 */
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
        // Short ad times keep the run small: a load takes 0.3 seconds and a showing 0.5.
        var settings = SettingsFile.FromJson("""{ "advertising": { "houseAdSeconds": 0.5, "houseAdLoadSeconds": 0.3 } }""");
        DesktopPlatform.Install(host, dir.Path, settings, "9.9");

        var games = host.Services.Get<IGamesService>()!;
        games.Activate(enableSavedGames: true, debugLog: false);
        bool? signedIn = null;
        games.SignIn(ok => signedIn = ok);
        Assert.Null(signedIn);
        headless.Step();
        Assert.True(signedIn);

        var video = host.Services.Get<IAdvertisingService>()!.CreateRewardedAd("u");
        var earned = 0;
        video.EarnedReward += _ => Interlocked.Increment(ref earned);
        video.Load();
        // Showing before the load is done has no effect, so the later Show is the one that earns
        // the reward.
        video.Show();
        Assert.False(video.IsLoaded); // a load takes its time
        headless.StepSeconds(0.35);
        Assert.True(video.IsLoaded);
        video.Show();
        headless.StepSeconds(0.4);
        Assert.Equal(0, Volatile.Read(ref earned));
        // 0.4 + 0.2 = 0.6 seconds passes the 0.5 second showing. The reward is raised on a worker
        // thread, so the test waits for it before counting.
        headless.StepSeconds(0.2);
        ((HouseAdvertisingService)host.Services.Get<IAdvertisingService>()!).WaitForRewardThreads();
        Assert.Equal(1, Volatile.Read(ref earned));

        Assert.Equal("9.9", host.Services.Get<IOperatingSystemService>()!.ApplicationVersion);
        Assert.Same(settings, host.Services.Get<SettingsFile>());
        Assert.NotNull(host.Services.Get<IAnalyticsService>());
    }
}

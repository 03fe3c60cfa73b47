/*
 * Checks the platform test doubles themselves, so that tests built on them can rely on when and
 * where their callbacks run. One test installs the doubles in a headless host and looks them up
 * again through the host's services. The other two build a double directly, switch off its
 * automatic answers and trigger each answer by hand.
 */
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;

namespace Brickfall.Engine.Tests.Platform;

public class TestDoublesTests
{
    [Fact]
    public void The_doubles_are_installed_as_the_hosts_services()
    {
        var host = new HeadlessHost().Host;
        var platform = TestPlatform.Install(host);
        Assert.Same(platform.Advertising, host.Services.Get<IAdvertisingService>());
        Assert.Same(platform.GamesService, host.Services.Get<IGamesService>());
        Assert.Same(platform.Analytics, host.Services.Get<IAnalyticsService>());
        Assert.Same(platform.OperatingSystem, host.Services.Get<IOperatingSystemService>());

        // The step is taken on the double and read through the host, and the exact comparison also
        // pins the double's starting time, one day before the expected value.
        platform.OperatingSystem.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new DateTime(2026, 1, 6, 12, 0, 0), host.Services.Get<IOperatingSystemService>()!.LocalNow);
    }

    [Fact]
    public void A_fake_video_can_pay_from_a_worker_thread_and_waits_for_the_test_to_load()
    {
        var ads = new FakeAdvertisingService { AutoLoad = false };
        var video = (FakeRewardedAd)ads.CreateRewardedAd("main");
        // Stays null until the reward handler runs, which tells "never paid" apart from "paid on
        // this thread".
        int? rewardThread = null;
        video.EarnedReward += _ => rewardThread = Environment.CurrentManagedThreadId;

        video.Load();
        video.Show();
        Assert.Equal(0, video.ShowCount); // not loaded yet
        video.CompleteLoad();
        video.Show();
        // The handler must have run by the time this returns, because the next lines read
        // rewardThread without waiting.
        video.EarnOnWorkerThread();

        Assert.NotNull(rewardThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, rewardThread);
        Assert.Same(video, ads.LatestRewarded("main"));
    }

    [Fact]
    public void Held_games_service_answers_wait_for_delivery()
    {
        var games = new FakeGamesService { HoldAnswers = true };
        games.Activate(enableSavedGames: true, debugLog: false);
        bool? signedIn = null;
        games.SignIn(ok => signedIn = ok);
        Assert.Null(signedIn);
        games.DeliverAnswers();
        Assert.True(signedIn);

        SavedGameStatus? status = null;
        games.SavedGamesClient.OpenStatus = SavedGameStatus.TimeoutError;
        games.SavedGames!.OpenWithAutomaticConflictResolution("SaveData", SavedGameDataSource.ReadCacheOrNetwork,
            ConflictResolutionStrategy.UseLongestPlaytime, (s, _) => status = s);
        games.DeliverAnswers();
        Assert.Equal(SavedGameStatus.TimeoutError, status);
    }
}

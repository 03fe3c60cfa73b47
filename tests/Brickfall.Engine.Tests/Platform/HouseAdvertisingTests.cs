using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class HouseAdvertisingTests
{
    [Fact]
    public void A_rewarded_house_ad_loads_at_once_and_pays_before_closing_when_its_time_is_up()
    {
        // No load time is given, so Load finishes inside the call and IsLoaded can be checked on
        // the next line.
        var ads = new HouseAdvertisingService(showSeconds: 2);
        var video = ads.CreateRewardedAd("unit-main");
        var events = new List<string>();
        video.Loaded += () => events.Add("loaded");
        // Starts at -1, which no managed thread has as its id, and is overwritten when the reward
        // arrives.
        var rewardThread = -1;
        video.EarnedReward += r =>
        {
            rewardThread = Environment.CurrentManagedThreadId;
            lock (events) events.Add("earned " + r.Amount);
        };
        video.Closed += () => events.Add("closed");

        video.Load();
        Assert.True(video.IsLoaded);
        video.Show();
        Assert.False(video.IsLoaded); // one load serves one show
        Assert.Same(video, ads.OnScreen);
        ads.Advance(1.5);
        Assert.Equal(["loaded"], events);
        // 1.5 + 0.6 = 2.1 seconds passes the two-second showing; at 1.5 nothing but the load had
        // been reported.
        ads.Advance(0.6);
        ads.WaitForRewardThreads();

        // The reward comes from a worker thread, as a real network's may; the close comes on the caller's.
        Assert.Equal(["closed", "earned 1", "loaded"], events.Order());
        Assert.NotEqual(Environment.CurrentManagedThreadId, rewardThread);
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void Dismissing_a_video_early_closes_it_without_a_reward()
    {
        // The long Advance after Dismiss shows that the dismissed video leaves no timer behind:
        // five seconds would cover the two-second showing, yet there is still no reward and just
        // one close.
        var ads = new HouseAdvertisingService(showSeconds: 2);
        var video = ads.CreateRewardedAd("u");
        var earned = 0;
        var closed = 0;
        video.EarnedReward += _ => earned++;
        video.Closed += () => closed++;
        video.Load();
        video.Show();

        ads.Dismiss();
        ads.Advance(5);

        Assert.Equal((0, 1), (earned, closed));
    }

    [Fact]
    public void Unloaded_destroyed_or_overlapping_shows_do_nothing()
    {
        var ads = new HouseAdvertisingService(showSeconds: 1);
        var first = ads.CreateInterstitial("a");
        var second = ads.CreateInterstitial("b");
        var closed = new List<string>();
        first.Closed += () => closed.Add("a");
        second.Closed += () => closed.Add("b");

        second.Show(); // not loaded
        Assert.Null(ads.OnScreen);

        first.Load();
        second.Load();
        first.Show();
        second.Show(); // one at a time: ignored and still loaded
        Assert.True(second.IsLoaded);
        // Advancing by exactly the showing time is enough to close the ad, so the limit is
        // inclusive. The refused second ad is not queued: only "a" has closed.
        ads.Advance(1);
        Assert.Equal(["a"], closed);

        // The second ad is still loaded here, so it is Destroy, not a missing load, that keeps it
        // off the screen.
        second.Destroy();
        second.Show();
        Assert.Null(ads.OnScreen);
    }

    [Fact]
    public void Banners_load_at_once_and_remember_their_visibility()
    {
        // Banners take no screen slot from full-screen ads in this test; Load raises Loaded once,
        // and Show and Hide change only the visibility.
        var ads = new HouseAdvertisingService();
        var banner = ads.CreateBanner("top", BannerSize.Standard, BannerPosition.Top);
        var loaded = 0;
        banner.Loaded += () => loaded++;
        banner.Load();
        banner.Show();
        Assert.True(banner.IsLoaded && banner.IsVisible);
        banner.Hide();
        Assert.False(banner.IsVisible);
        Assert.Equal(1, loaded);
        Assert.Single(ads.Banners);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loads_take_their_time_and_fail_when_the_setting_says_so(bool fail)
    {
        // With a load time of 0.5 seconds nothing is reported at 0.4, and both outcomes arrive
        // once the total reaches 0.6. The same timing holds for failures.
        var ads = new HouseAdvertisingService(showSeconds: 1, loadSeconds: 0.5, loadsFail: fail);
        var video = ads.CreateRewardedAd("v");
        var banner = ads.CreateBanner("b", BannerSize.Standard, BannerPosition.Top);
        var outcome = new List<string>();
        video.Loaded += () => outcome.Add("video loaded");
        video.FailedToLoad += m => outcome.Add("video failed");
        banner.Loaded += () => outcome.Add("banner loaded");
        banner.FailedToLoad += m => outcome.Add("banner failed");

        video.Load();
        video.Load(); // the same load, not a second one
        banner.Load();
        ads.Advance(0.4);
        Assert.Empty(outcome);
        Assert.False(video.IsLoaded);
        ads.Advance(0.2);

        var word = fail ? "failed" : "loaded";
        // The video appears once although Load was called twice, and the outcomes come in the
        // order in which the loads were started.
        Assert.Equal(["video " + word, "banner " + word], outcome);
        Assert.Equal(!fail, video.IsLoaded);
        Assert.Equal(0, ads.PendingLoads);
    }
}

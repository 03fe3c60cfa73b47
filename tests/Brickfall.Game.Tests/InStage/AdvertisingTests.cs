/*
 * Exercises the ads manager from both sides: the counters that decide when an interstitial follows
 * a stage start or a replay, and the reward videos behind the item offer. The counter tests call
 * the manager directly on a prepared world, while the reward tests open a stage, tap the offer's
 * ad button and then play the service's part through the fake video. Stage number is static state,
 * so each counter test sets it before the call that reads it. Gold in the save shows whether a
 * reward was paid, and how often.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class AdvertisingTests
{
    /// <summary>
    /// Stops short of opening a stage, so no stage start has been counted by a scene load. The
    /// default level of 10 meets the level condition, leaving the stage number to decide.
    /// </summary>
    private static TestWorld Between(int presentLevel = 10)
    {
        var w = InStageAds.World().Prepare();
        w.H.Step(2);
        w.Player.PresentLevel = presentLevel;
        return w;
    }

    [Fact]
    public void Stage_starts_5_to_8_count_1_then_3_with_an_ad_then_1_then_2_with_an_ad()
    {
        var w = Between();
        var seen = new List<(int Count, int Shows)>();
        foreach (var stage in new[] { 5, 6, 7, 8 })
        {
            StageStatus.StageNumber = stage;
            w.Ads.ShowClearStage();
            // This is a running total over all interstitials of the unit, not the shows of this
            // round.
            var shows = w.InterstitialShows(InStageAds.PlayUnit);
            seen.Add((w.Ads.ClearBannerCount, shows));
            // An ad left open would still be showing at the next stage start. ToList takes a
            // snapshot, so closing may change the underlying list.
            w.Platform.Advertising.Interstitials.Where(i => i.IsShowing).ToList().ForEach(i => i.Close());
        }
        // Stage 5 raises the count to 1; stage 6 shows an ad and leaves 0; stages 7 and 8 repeat
        // that, ending at two shows.
        Assert.Equal([(1, 0), (0, 1), (1, 1), (0, 2)], seen);
    }

    [Fact]
    public void Below_stage_5_or_present_level_5_no_stage_start_counts()
    {
        // Only one condition fails at a time: first level 4 with stage 9, then level 9 with stage
        // 4. A count of 0 therefore proves that both are required.
        var w = Between(presentLevel: 4);
        StageStatus.StageNumber = 9;
        w.Ads.ShowClearStage();
        w.Player.PresentLevel = 9;
        StageStatus.StageNumber = 4;
        w.Ads.ShowClearStage();
        Assert.Equal(0, w.Ads.ClearBannerCount);
    }

    [Fact]
    public void Every_second_replay_shows_the_replay_interstitial()
    {
        var w = Between();
        var shows = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            w.Ads.ShowContinueStage();
            shows.Add(w.InterstitialShows(InStageAds.ReplayUnit));
            w.Platform.Advertising.Interstitials.Where(a => a.IsShowing).ToList().ForEach(a => a.Close());
        }
        // Running totals again: replays 2 and 4 each add one show.
        Assert.Equal([0, 1, 1, 2], shows);
    }

    [Theory]
    [InlineData(ERewardType.MOVE)]
    [InlineData(ERewardType.PLAY)]
    [InlineData((ERewardType)42)]
    public void Kinds_without_a_video_answer_false_at_once(ERewardType type)
    {
        var w = Between();
        var answers = new List<bool>();
        Assert.False(w.Ads.IsNewVideoLoaded(type));
        w.Ads.ShowNewRewardVideo(answers.Add, type);
        // No frame is stepped before this check, so the callback has to run inside the call, and
        // exactly once.
        Assert.Equal([false], answers);
        Assert.DoesNotContain(w.Platform.Advertising.RewardedAds, v => v.IsShowing);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_popup_closed_pays_once()
    {
        var w = InStageAds.World(gold: 40).OpenStage();
        w.Popups.OnClickBuyItem(2);
        w.H.Step();
        var offer = w.Popup<BuyItemPopup>()!;
        w.TapOn(offer.rewardAdsButton!.GameObject);
        var video = w.Video(InStageAds.MainUnit);
        Assert.True(video.IsShowing);
        video.Close();
        offer.OffPopupSetting();
        w.H.Step();
        Assert.Null(w.Popup<BuyItemPopup>());

        video.EarnOnWorkerThread(); // the service reports late, from its own thread
        w.H.StepSeconds(0.6);
        // The starting 40 plus a reward of 100. A second payment would read 240, which the next
        // two seconds give time to appear.
        Assert.Equal(140, w.Player.Gold);
        w.H.StepSeconds(2);
        Assert.Equal(140, w.Player.Gold);
    }

    [Fact]
    public void The_waiting_popup_turns_into_a_failure_notice_after_five_seconds()
    {
        // With loading held back, the tap finds no video and the waiting popup opens instead.
        var w = InStageAds.World(gold: 0).WithoutAdsLoading().OpenStage();
        w.Popups.OnClickBuyItem(0);
        w.H.Step();
        var offer = w.Popup<BuyItemPopup>()!;
        w.TapOn(offer.rewardAdsButton!.GameObject);
        var waiting = w.Popup<NotRewardedAdsPopup>();
        Assert.NotNull(waiting);
        Assert.False(waiting.CloseButton!.ActiveSelf);

        w.H.StepSeconds(4.8);
        Assert.False(waiting.isLoaded);
        w.H.PressKey(Key.Escape); // the back key leaves a waiting popup alone
        Assert.Same(waiting, w.Popup<NotRewardedAdsPopup>());
        // Brings the wait from 4.8 to 5.1 seconds, just over the limit.
        w.H.StepSeconds(0.3);

        Assert.True(waiting.isLoaded);
        Assert.True(waiting.CloseButton.ActiveSelf);
        Assert.False(waiting.CancelButton!.ActiveSelf);
        Assert.Equal("No video is ready right now.", waiting.localize_0!.Value);
        Assert.Equal(0, w.Player.Gold);
        // Lets the back key's repeat delay run out, so the second Escape is taken.
        w.H.StepSeconds(0.6);
        w.H.PressKey(Key.Escape);
        w.H.Step();
        Assert.Null(w.Popup<NotRewardedAdsPopup>());
        Assert.NotNull(w.Popup<BuyItemPopup>());
    }

    [Fact]
    public void A_video_that_loads_while_waiting_plays_at_once()
    {
        var w = InStageAds.World(gold: 0).WithoutAdsLoading().OpenStage();
        w.Popups.OnClickBuyItem(0);
        w.H.Step();
        w.TapOn(w.Popup<BuyItemPopup>()!.rewardAdsButton!.GameObject);
        w.H.StepSeconds(2);
        // The video was already requested although it has not loaded; Video throws if none was
        // made for the unit.
        var video = w.Video(InStageAds.MainUnit);
        video.CompleteLoad();
        w.H.Step(2);

        Assert.Null(w.Popup<NotRewardedAdsPopup>());
        Assert.True(video.IsShowing);
        video.WatchToEnd();
        w.H.StepSeconds(0.6);
        Assert.Equal(100, w.Player.Gold);
    }
}

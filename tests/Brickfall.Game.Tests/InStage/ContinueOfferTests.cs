/*
 * Follows the offer made when the last life is lost: continue for 500 gold, continue for a video,
 * or give up. Each test loses the last life, acts on the offer and steps time until the closing
 * animation or the reward has gone through. The stage remembers each kind of continue in its own
 * flag, isGoldLife or isAdsLife, and these decide which buttons the next offer shows. Once both
 * are set, a further loss leads straight to the fail popup.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class ContinueOfferTests
{
    /// <summary>
    /// Checks that play is held before handing the offer back, so it only suits a loss that must
    /// still produce an offer.
    /// </summary>
    private static BuyToRemainMovePopup OfferAfterLosing(TestWorld w)
    {
        w.LoseLastLife();
        var offer = w.Popup<BuyToRemainMovePopup>();
        Assert.NotNull(offer);
        Assert.False(w.Stage.MoveAble);
        return offer;
    }

    private static GameObject GoldButton(BuyToRemainMovePopup offer) => TestWorld.Child(offer, "Panel/Content/GoldContinue");
    private static GameObject AdsButton(BuyToRemainMovePopup offer) => TestWorld.Child(offer, "Panel/Content/AdsContinue");

    [Fact]
    public void With_499_gold_the_gold_continue_spends_nothing_and_opens_the_shop()
    {
        // One short of the price of 500.
        var w = InStageAds.World(gold: 499).OpenStage();
        var offer = OfferAfterLosing(w);

        w.TapOn(GoldButton(offer));
        // The same half second is enough for a paid continue to close the offer in the next test,
        // so an offer still open here was really refused.
        w.H.StepSeconds(0.5);

        Assert.Equal(499, w.Player.Gold);
        Assert.False(offer.isBuyMove);
        Assert.False(w.Stage.isGoldLife);
        Assert.Same(offer, w.Popup<BuyToRemainMovePopup>());
        Assert.NotNull(w.OpenPopups[^1].GetComponent<Brickfall.Game.Popups.Rewards.ShopPopup>());
        Assert.Null(w.Popup<MissionFailPopup>());
    }

    [Fact]
    public void With_500_gold_the_gold_continue_leaves_0_and_the_stage_goes_on_with_a_new_ball()
    {
        var w = InStageAds.World(gold: 500).OpenStage();
        var offer = OfferAfterLosing(w);
        // With no ball left now, the one counted at the end must have come from the continue.
        Assert.Equal(0, w.LiveBalls);

        w.TapOn(GoldButton(offer));
        w.TapOn(GoldButton(offer)); // a second tap while it closes is ignored
        w.H.StepSeconds(0.5);

        Assert.Equal(0, w.Player.Gold);
        Assert.True(w.Stage.isGoldLife);
        Assert.Null(w.Popup<BuyToRemainMovePopup>());
        Assert.Null(w.Popup<MissionFailPopup>());
        Assert.Equal(1, w.LiveBalls);
        Assert.True(w.Stage.MoveAble);
    }

    [Fact]
    public void Gold_and_video_continue_once_each_then_the_fail_popup_opens_at_once()
    {
        // After one continue 700 remains, enough for another. The gold button missing from the
        // second offer is therefore due to the once-only rule, not to a lack of gold.
        var w = InStageAds.World(gold: 1200).OpenStage();
        var offer = OfferAfterLosing(w);
        Assert.True(GoldButton(offer).ActiveSelf && AdsButton(offer).ActiveSelf);
        w.TapOn(GoldButton(offer));
        w.H.StepSeconds(0.5);
        Assert.Equal(700, w.Player.Gold);

        offer = OfferAfterLosing(w);
        Assert.False(GoldButton(offer).ActiveSelf); // only the video is left
        Assert.True(AdsButton(offer).ActiveSelf);
        w.TapOn(AdsButton(offer));
        var video = w.Video(InStageAds.ContinueUnit);
        Assert.True(video.IsShowing);
        // The reward arrives from another thread and before the video closes; the offer must react
        // to the reward, while the close after it must not cancel anything.
        video.EarnOnWorkerThread();
        video.Close();
        w.H.StepSeconds(1.0);

        // The reward alone closed the offer and the stage went on.
        Assert.True(w.Stage.isAdsLife);
        Assert.Null(w.Popup<BuyToRemainMovePopup>());
        Assert.Equal(1, w.LiveBalls);
        Assert.Equal(700, w.Player.Gold);

        // Called directly because OfferAfterLosing would fail when no offer appears.
        w.LoseLastLife();
        Assert.Null(w.Popup<BuyToRemainMovePopup>());
        Assert.NotNull(w.Popup<MissionFailPopup>());
    }

    [Fact]
    public void Giving_up_opens_the_fail_popup_when_the_closing_animation_ends()
    {
        var w = InStageAds.World(gold: 800).OpenStage();
        var offer = OfferAfterLosing(w);
        w.TapOn(TestWorld.Child(offer, "Panel/Buttons/GiveUp"));
        // Straight after the tap the offer is still closing, so the fail popup must not be there
        // yet.
        Assert.Null(w.Popup<MissionFailPopup>());
        w.H.StepSeconds(0.3);

        Assert.NotNull(w.Popup<MissionFailPopup>());
        Assert.Equal(800, w.Player.Gold);
        Assert.Equal(0, w.LiveBalls);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_keeps_the_offer_and_a_fresh_video_loads()
    {
        var w = InStageAds.World(gold: 0).OpenStage();
        var offer = OfferAfterLosing(w);
        w.TapOn(AdsButton(offer));
        var video = w.Video(InStageAds.ContinueUnit);
        // Counted before the close, so any growth afterwards is a newly requested video.
        var made = w.Platform.Advertising.RewardedAds.Count;

        // Closed without a reward having been earned.
        video.Close();
        w.H.StepSeconds(1.5);

        Assert.False(w.Stage.isAdsLife);
        Assert.Same(offer, w.Popup<BuyToRemainMovePopup>());
        Assert.Equal(0, w.LiveBalls);
        Assert.True(w.Platform.Advertising.RewardedAds.Count > made);
        // The count above spans all units; this ties the new video to the continue unit.
        Assert.NotSame(video, w.Video(InStageAds.ContinueUnit));
        Assert.True(w.Ads.IsNewVideoLoaded(Brickfall.Game.Services.Ads.ERewardType.CONTINUE));
    }

    [Fact]
    public void The_back_key_waits_while_a_video_is_on_screen()
    {
        var w = InStageAds.World(gold: 0).OpenStage();
        var offer = OfferAfterLosing(w);
        w.TapOn(AdsButton(offer));
        // Outlasts the key's repeat delay, leaving the video as the reason the press is ignored.
        w.H.StepSeconds(0.6);
        w.H.PressKey(Key.Escape);
        w.H.StepSeconds(0.3);
        Assert.Same(offer, w.Popup<BuyToRemainMovePopup>());
        Assert.Null(w.Popup<MissionFailPopup>());
    }
}

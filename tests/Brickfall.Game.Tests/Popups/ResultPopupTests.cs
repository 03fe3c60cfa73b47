using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Popups;

public class ClearPopupTests
{
    /// <summary>
    /// Sets up a world ready for a clear. A present of 0 stands for "not given" and becomes stage -
    /// 1, the state before a first clear: stage 7 starts with level 6.
    /// </summary>
    private static PopupWorld Stage(int stage, int stars = 2, int gold = 40, int present = 0, TestAds? ads = null)
    {
        var world = new PopupWorld(stage);
        if (ads is not null)
        {
            // Extra stage content runs before the popup layer is built, so the layer is built with
            // this ads double already registered. Passing the instance itself lets the test read
            // its counters afterwards.
            world.ExtraStageContent = canvas => world.Game.Host.Scenes.Persistent.Set<Brickfall.Game.Popups.Contracts.IPopupAds>(GameObject.Create("Ads", canvas).AddComponent(ads));
            world.Reload();
        }
        // These values go in after the reload, because loading the scene builds a new TestStage
        // with its own defaults.
        world.Stage.Stars = stars;
        world.Stage.Gold = gold;
        world.Stage.Score = 12345;
        world.Data.PresentLevel = present == 0 ? stage - 1 : present;
        // Without the picture cover a scene change happens at once: these tests are about where the buttons lead.
        world.List.Popup_LoadingTutorial = null;
        return world;
    }

    /// <summary>
    /// Opens the clear popup directly, without the ceremony, and steps one frame before looking it
    /// up. Everything the popup reads from the stage or the player data must be set before this
    /// call.
    /// </summary>
    private static MissionClearPopup Clear(PopupWorld world)
    {
        world.Manager.OnMissionClear(world.Stage.Stars, world.Stage.Gold);
        world.Game.Step();
        return world.Popup<MissionClearPopup>()!;
    }

    [Fact]
    public void The_ceremony_opens_the_clear_popup_and_records_the_result()
    {
        var world = Stage(7, stars: 3);
        // The shop is opened first so that the later check for a single remaining popup also
        // proves that it was closed.
        world.List.Popup_Shop_Play = TestTemplates.Counting("Shop");
        world.Manager.OnClickShopPlayButton();
        world.Manager.OnCongratulationClear();
        world.Game.Step();
        Assert.True(world.Manager.IsStageClear);
        Assert.NotNull(world.Popup<CongratulationClearPopup>());

        // Long enough for the ceremony to end by itself and hand over to the clear popup.
        world.Game.StepSeconds(2.2);
        var popup = world.Popup<MissionClearPopup>()!;
        Assert.Equal(["Popup_MissionClear"], world.Popups.Select(p => p.Name));
        Assert.False(world.Manager.IsStageClear);
        Assert.Equal("Stage 7", popup.StageText!.Value);
        Assert.Equal("12,345", popup.ScoreText!.Value);
        Assert.Equal("+40", popup.rewardText!.Value);
        // Nothing was stored for stage 7, so all 3 stars are recorded, and the level rises from 6
        // to 7.
        Assert.Equal((3, 7), (world.Data.GetLevelStartCount(7), world.Data.PresentLevel));
        Assert.Contains(("Stage_Clear", "StageNumber", "7"), world.Platform.Events);
        Assert.Equal(1, world.Manager.notchCount);
        Assert.Contains(popup.Gold!, world.Manager.golds);
        Assert.Equal((true, 3, 1), (GetStarManager.isStageClear, GetStarManager.GetStar - GetStarManager.BeforeStar, GetStarManager.ClearCount));
    }

    /// <summary>
    /// The stored count rises but never falls: 0 stars over a stored 2 leaves 2 and a gain of 0,
    /// while 3 over 2 gives 3 and a gain of 1. The second row also shows that a clear with 0 stars
    /// still displays one star.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 2, new[] { true, true, false })]
    [InlineData(0, 5, 2, 2, new[] { true, false, false })]
    [InlineData(3, 5, 2, 3, new[] { true, true, true })]
    public void Stars_are_shown_and_recorded_only_upwards(int stars, int gold, int storedBefore, int storedAfter, bool[] shown)
    {
        var world = Stage(9, stars, gold);
        if (storedBefore > 0) world.Data.SetLevelStartCount(9, storedBefore);
        var popup = Clear(world);
        world.Game.StepSeconds(1.5);

        // The popup passes on the stars just earned, even when they are fewer than the stored
        // ones; the stored value is checked separately.
        Assert.Equal((9, stars), world.Data.StarCalls[^1]);
        Assert.Equal(storedAfter, world.Data.GetLevelStartCount(9));
        Assert.Equal(storedAfter - storedBefore, GetStarManager.GetStar - GetStarManager.BeforeStar);
        var row = popup.starAnimator!.Transform;
        // A star counts as shown once its animation has scaled it above 0.9, hence the 1.5 seconds
        // of waiting before.
        Assert.Equal(shown, Enumerable.Range(0, 3).Select(i => row.Find("Star" + i)!.LocalScale.X > 0.9f));
    }

    [Fact]
    public void Without_gold_the_no_gold_layout_shows_the_score()
    {
        var world = Stage(9, stars: 2, gold: 0);
        var popup = Clear(world);
        Assert.Equal("+0", popup.rewardText!.Value);
        Assert.True(popup.NoGoldSetObject!.ActiveSelf);
        Assert.All(popup.NoGoldNotObject, o => Assert.False(o.ActiveSelf));
        Assert.Equal("12,345", popup.NoGoldScoreText!.Value);
    }

    [Fact]
    public void Clearing_the_last_stage_hides_the_next_button()
    {
        Assert.False(Clear(Stage(StageStatus.TotalStage)).nextButton!.ActiveSelf);
        Assert.True(Clear(Stage(499)).nextButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(15, 14, false, null, true)]   // the first clear of stage 15 raises the level to 15 first
    [InlineData(14, 13, false, null, false)]
    [InlineData(15, 15, false, 0, false)]     // offered earlier today
    [InlineData(20, 19, false, -1, true)]     // offered yesterday
    [InlineData(20, 19, true, null, false)]   // already reviewed
    public void The_review_button_is_offered_from_stage_15_at_most_once_a_day(int stage, int present, bool rated, int? stampDays, bool offered)
    {
        // The level before the clear matters: with stage 14 and level 13 the clear raises it only
        // to 14, one short of the offer.
        var world = Stage(stage, present: present);
        world.Data.IsRateUs = rated;
        if (stampDays is { } d)
        {
            // The stamp is relative to the platform double's clock, 10 March 2026, so -1 gives 9
            // March. A null leaves the stored date untouched, as if no offer had been made.
            var s = world.Platform.LocalNow.Date.AddDays(d);
            (world.Data.RateUsYear, world.Data.RateUsMonth, world.Data.RateUsDay) = (s.Year, s.Month, s.Day);
        }
        var popup = Clear(world);

        Assert.Equal(offered, popup.RateUsButton!.ActiveSelf);
        // The review and ads buttons exclude each other: exactly one of them is active.
        Assert.Equal(!offered, popup.AdsButton!.ActiveSelf);
        if (offered) Assert.Equal((2026, 3, 10), (world.Data.RateUsYear, world.Data.RateUsMonth, world.Data.RateUsDay));
    }

    [Fact]
    public void Reviewing_removes_the_offer_for_good()
    {
        var world = Stage(15);
        // Replaces the settings registered by the world, which hold no store link, before the
        // popup is opened.
        world.Game.Host.Services.Set(new PlatformSettings { Links = new LinkSettings { StorePageAndroid = "https://store.example.org/brickfall" } });
        var popup = Clear(world);
        popup.OnClickReview();
        Assert.True(world.Data.IsRateUs);
        Assert.False(popup.RateUsButton!.ActiveSelf);
        Assert.Equal(["https://store.example.org/brickfall"], world.Platform.OpenedUrls);
    }

    [Fact]
    public void Two_replay_presses_within_half_a_second_open_one_stage_info_popup()
    {
        var world = Stage(12);
        world.List.Popup_StageInfo = TestTemplates.Counting("StageInfo");
        var popup = Clear(world);
        world.Game.StepSeconds(1.5);
        // The popup has no field for this button in use here, so it is found by name beside the
        // next button.
        var replay = popup.nextButton!.Transform.Parent!.Find("Replay")!.GameObject;

        world.TapOn(replay);
        world.TapOn(replay);
        Assert.Single(world.Popups, p => p.Name == "StageInfo");
        Assert.Equal(12, world.Popup<CountingPopup>()!.StageNumber);

        // Once the half second has passed a press counts again and adds a second popup beside the
        // first.
        world.Game.StepSeconds(0.5);
        world.TapOn(replay);
        Assert.Equal(2, world.Popups.Count(p => p.Name == "StageInfo"));
    }

    [Fact]
    public void Without_a_stage_info_popup_replay_restarts_the_stage_once()
    {
        var world = Stage(12);
        // With no template to open, replay falls back to loading the stage scene again; the second
        // call must not load it twice.
        world.List.Popup_StageInfo = null;
        var popup = Clear(world);
        popup.OnClickRePlay();
        popup.OnClickRePlay();
        world.Game.StepSeconds(0.6);
        Assert.Equal(["GameScene"], world.Activated);
    }

    [Fact]
    public void The_back_key_leaves_for_the_main_screen_after_the_interstitial()
    {
        var ads = new TestAds();
        var world = Stage(7, ads: ads);
        var popup = Clear(world);
        world.Game.StepSeconds(1.5);
        world.BackKey();
        world.Game.Step();

        Assert.Equal(["MainScene"], world.Activated);
        // Leaving directly hides the banner once and shows one interstitial.
        Assert.Equal((1, 1), (ads.BannersHidden, ads.Interstitials));
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void On_the_day_the_review_was_offered_home_goes_straight_to_the_main_screen()
    {
        var ads = new TestAds();
        var world = Stage(15, ads: ads);
        world.List.Popup_Rate_Us = TestTemplates.Counting("RateUs");
        var popup = Clear(world);
        Assert.True(popup.RateUsButton!.ActiveSelf);

        // The clear has just stamped today's date, so home finds the offer already made and skips
        // the review popup although its template is set.
        popup.OnClickGoMain();
        world.Game.Step();
        Assert.Equal(["MainScene"], world.Activated);
        Assert.Equal(1, ads.Interstitials);
    }

    [Fact]
    public void When_the_day_changed_meanwhile_home_opens_the_review_popup_first()
    {
        var ads = new TestAds();
        var world = Stage(15, ads: ads);
        world.List.Popup_Rate_Us = TestTemplates.Counting("RateUs");
        var popup = Clear(world);
        // The offer was stamped on 10 March; moving the clock on makes that stamp a day old when
        // home is pressed.
        world.Platform.LocalNow = world.Platform.LocalNow.AddDays(1);

        popup.OnClickGoMain();
        world.Game.StepSeconds(1.0);
        Assert.Contains(world.Popups, p => p.Name == "RateUs");
        Assert.Empty(world.Activated);
        Assert.Equal((2026, 3, 11), (world.Data.RateUsYear, world.Data.RateUsMonth, world.Data.RateUsDay));

        popup._isRateUsProcess = false;
        world.Game.Step(2);
        Assert.Equal(["MainScene"], world.Activated);
        // On this route the banner is hidden but no interstitial is shown, unlike the direct way
        // home.
        Assert.Equal((1, 0), (ads.BannersHidden, ads.Interstitials));
    }
}

public class FailPopupTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void The_main_button_starts_exactly_one_scene_change(int gold)
    {
        var ads = new TestAds();
        var world = new PopupWorld(8);
        world.ExtraStageContent = canvas => world.Game.Host.Scenes.Persistent.Set<Brickfall.Game.Popups.Contracts.IPopupAds>(GameObject.Create("Ads", canvas).AddComponent(ads));
        world.Reload();
        world.Stage.Gold = gold;
        world.Stage.Score = 900;
        var popup = world.Manager.OnMissionFail()!.GetComponent<MissionFailPopup>()!;
        world.Game.Step();

        Assert.Equal(gold == 0, popup.NoGoldSetObject!.ActiveSelf);
        Assert.Equal("900", popup.score!.Value);
        Assert.Equal([ECharacterAnimation.MISSION_FAIL], world.Stage.Animations);
        Assert.Equal([("Stage_Fail", "StageNumber", "8")], world.Platform.Events);
        // A clear leaves this static count at 1, a failure at 0.
        Assert.Equal(0, GetStarManager.ClearCount);

        // Two calls within one frame must give one scene change and one interstitial.
        popup.OnClickGoMain();
        popup.OnClickGoMain();
        world.Game.StepSeconds(0.6);
        Assert.Equal(["MainScene"], world.Activated);
        Assert.Equal(1, ads.Interstitials);
    }

    [Fact]
    public void Replay_opens_the_stage_info_popup_of_the_same_stage()
    {
        var world = new PopupWorld(8);
        world.List.Popup_StageInfo = TestTemplates.Counting("StageInfo");
        var popup = world.Manager.OnMissionFail()!.GetComponent<MissionFailPopup>()!;
        world.Game.Step();
        popup.OnClickRePlay();
        popup.OnClickRePlay();
        // Assert.Single proves that the second call opened nothing and also returns the popup
        // whose stage number is checked.
        Assert.Equal(8, Assert.Single(world.Popups, p => p.Name == "StageInfo").GetComponent<CountingPopup>()!.StageNumber);
    }
}

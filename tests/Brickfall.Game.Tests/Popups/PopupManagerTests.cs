/*
 * Tests the popup manager through a PopupWorld, which supplies the stage, player data, platform
 * and a list of popup templates. A test puts small counting or notice templates into that list,
 * calls the manager as a button would, and checks which copies were opened. The popups are listed
 * from bottom to top, so the last is the one the back key concerns. Destroyed objects leave at the
 * next step, and back key presses need WaitForBackKey between them, so the order of these calls
 * matters.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Popups;

/// <summary>
/// Combo banners are siblings of the manager on the canvas and not popups, so they must not appear
/// in the popup list.
/// </summary>
public class ComboPopupTests
{
    [Theory]
    [InlineData(5, null)]
    [InlineData(6, "Popup_Combo_Nice")]
    [InlineData(7, "Popup_Combo_Perfect")]
    [InlineData(8, "Popup_Combo_Fantastic")]
    [InlineData(20, "Popup_Combo_Fantastic")]
    public void A_combo_opens_its_banner_beside_the_manager(int combo, string? banner)
    {
        var world = new PopupWorld();
        var canvas = world.Manager.Transform.Parent!;
        // The canvas has children of its own, so the banner is found as what was added after this
        // count, and the count must be back to the same number once the banner has gone.
        var before = canvas.ChildCount;

        world.Manager.OnComboPop(combo);
        world.Game.Step();

        var added = canvas.Children.Skip(before).Select(c => c.GameObject.Name).ToList();
        Assert.Equal(banner is null ? [] : new[] { banner }, added);
        Assert.Empty(world.Popups);
        world.Game.StepSeconds(1.0);
        Assert.Equal(before, canvas.ChildCount);
    }
}

/// <summary>
/// Who gets a back key press depends on what lies on top: a popup that handles the key is told, a
/// notice is removed, and a coin popup absorbs the press.
/// </summary>
public class BackKeyTests
{
    /// <summary>
    /// The shop is opened first and so lies beneath the setup popup. The wait at the end makes sure
    /// the manager accepts the next press.
    /// </summary>
    private static (PopupWorld World, CountingPopup Lower, CountingPopup Upper) TwoPopups()
    {
        var world = new PopupWorld();
        world.List.Popup_Shop_Play = TestTemplates.Counting("Shop");
        world.List.Popup_Setup_AOS = TestTemplates.Counting("Setup");
        world.Manager.OnClickShopPlayButton();
        world.Manager.OnClickSetup();
        world.WaitForBackKey();
        var popups = world.Popups.Select(p => p.GetComponent<CountingPopup>()!).ToList();
        return (world, popups[0], popups[1]);
    }

    [Fact]
    public void The_back_key_reaches_only_the_top_popup()
    {
        var (world, lower, upper) = TwoPopups();
        world.BackKey();
        Assert.Equal((0, 1), (lower.BackKeys, upper.BackKeys));
    }

    [Fact]
    public void A_notice_on_top_is_removed_and_the_next_press_reaches_the_popup_beneath()
    {
        var (world, _, upper) = TwoPopups();
        world.List.Popup_ImpossibleMission = TestTemplates.Notice("Notice");
        world.Manager.OnImpossibleMission();
        world.Game.Step();

        // The notice uses up this press, so the popup beneath still counts 0. Without the wait
        // that follows, the second press could fall within the key's repeat pause and be ignored.
        world.BackKey();
        Assert.DoesNotContain(world.Popups, p => p.Name == "Notice");
        Assert.Equal(0, upper.BackKeys);

        world.WaitForBackKey();
        world.BackKey();
        Assert.Equal(1, upper.BackKeys);
    }

    [Fact]
    public void A_coin_popup_on_top_is_neither_removed_nor_passed_by()
    {
        var (world, _, upper) = TwoPopups();
        world.List.GetCoin = TestTemplates.Coin();
        Assert.Equal(30, world.Manager.GetCoin(30)!.GetComponent<CoinPopup>()!.Value);
        world.Game.Step();

        // The press ends at the coin popup: it stays on top, and the setup popup beneath must not
        // hear of it either.
        world.BackKey();
        Assert.Equal("GetCoin", world.Popups[^1].Name);
        Assert.Equal(0, upper.BackKeys);
    }

    [Fact]
    public void With_no_popup_the_back_key_opens_the_back_key_popup_or_nothing()
    {
        var world = new PopupWorld();
        // The template is optional. With none set the press does nothing, and once one is set the
        // same press opens it.
        world.Manager.BackKeyPop = null;
        world.WaitForBackKey();
        world.BackKey();
        Assert.Empty(world.Popups);

        world.Manager.BackKeyPop = TestTemplates.Counting("Exit");
        world.WaitForBackKey();
        world.BackKey();
        Assert.Equal(["Exit"], world.Popups.Select(p => p.Name));
    }

    [Fact]
    public void A_held_key_acts_every_half_second_and_not_during_the_ceremony()
    {
        var (world, _, upper) = TwoPopups();
        world.Game.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
        // In 1.2 s of holding, the key acts at the press, at about 0.5 s and at about 1.0 s, which
        // makes the three calls expected below.
        world.Game.StepSeconds(1.2);
        world.Game.Host.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        world.Game.Step();
        Assert.Equal(3, upper.BackKeys);

        // During the ceremony both ways in are shut, the key itself and a direct call of
        // OnBackKey, so the count stays at 3.
        world.Manager.IsStageClear = true;
        world.WaitForBackKey();
        world.BackKey();
        world.Manager.OnBackKey();
        Assert.Equal(3, upper.BackKeys);
    }
}

/// <summary>
/// Each test builds its own PopupWorld; the scene name matters, since the weekly bonus is tested on
/// the main screen and most other operations in a stage.
/// </summary>
public class PopupManagerTests
{
    [Theory]
    [InlineData(0, false, 4, 2026, 3, 10)]      // stamped today
    [InlineData(-1, true, 4, 2026, 3, 10)]      // yesterday: the run goes on
    [InlineData(-3, true, 0, 2026, 3, 10)]      // a day was skipped: the run starts over
    [InlineData(null, true, 4, 2026, 3, 10)]    // never stamped
    [InlineData(2, false, 4, 2026, 3, 12)]      // a later date (clock turned back)
    public void The_weekly_bonus_opens_once_a_calendar_day(int? stampDays, bool opens, int weeklyAfter, int year, int month, int day)
    {
        var world = new PopupWorld(scene: "MainScene");
        world.List.Popup_WeeklyBonus = TestTemplates.Counting("WeeklyBonus");
        var today = world.Platform.LocalNow;
        world.Data.WeeklyXDay = 4;
        // Without an offset the stamp stays at 0, 0, 0, the state of a player who never had a
        // bonus. It opens the popup and leaves the run at 4.
        if (stampDays is { } d)
        {
            var stamp = today.Date.AddDays(d);
            (world.Data.DailyYear, world.Data.DailyMonth, world.Data.DailyDay) = (stamp.Year, stamp.Month, stamp.Day);
        }

        var copy = world.Manager.CallWeeklyBonus();

        Assert.Equal(opens, copy is not null);
        Assert.Equal(opens ? 1 : 0, world.Popups.Count);
        // The run is only kept or reset here, never advanced: yesterday's stamp leaves 4, a stamp
        // three days old gives 0. When nothing opens, the stamp stays as it was, even if it lies
        // two days ahead.
        Assert.Equal(weeklyAfter, world.Data.WeeklyXDay);
        Assert.Equal((year, month, day), (world.Data.DailyYear, world.Data.DailyMonth, world.Data.DailyDay));
    }

    /// <summary>
    /// Month 13 and day 40 would make a DateTime constructor throw, so such a stamp must be caught.
    /// It is treated as a skipped day: the popup opens, the run falls from 5 to 0 and a valid stamp
    /// replaces the bad one. A stamp of zeros, by contrast, keeps the run.
    /// </summary>
    [Fact]
    public void A_stamp_that_is_no_date_counts_as_long_past()
    {
        var world = new PopupWorld(scene: "MainScene");
        world.List.Popup_WeeklyBonus = TestTemplates.Counting("WeeklyBonus");
        (world.Data.DailyYear, world.Data.DailyMonth, world.Data.DailyDay, world.Data.WeeklyXDay) = (2026, 13, 40, 5);

        Assert.NotNull(world.Manager.CallWeeklyBonus());
        Assert.Equal((0, 2026, 3, 10), (world.Data.WeeklyXDay, world.Data.DailyYear, world.Data.DailyMonth, world.Data.DailyDay));
    }

    /// <summary>
    /// The template has to be checked before the day is stamped, otherwise the player would lose a
    /// bonus that was never shown. The year still being 0 proves that nothing was written.
    /// </summary>
    [Fact]
    public void The_weekly_bonus_spends_no_day_while_its_popup_is_missing()
    {
        var world = new PopupWorld(scene: "MainScene");
        world.List.Popup_WeeklyBonus = null;
        Assert.Null(world.Manager.CallWeeklyBonus());
        Assert.Equal(0, world.Data.DailyYear);
    }

    [Fact]
    public void The_notch_count_never_goes_below_zero()
    {
        var world = new PopupWorld();
        var highlight = world.Game.Host.Build(() => GameObject.CreateUi("Notch", world.Manager.Transform.Parent).AddComponent<NotchHighlight>());
        world.Manager.notchHighlights.Add(highlight);

        // An unmatched false must leave the count at 0. If it fell to -1, the next true would only
        // bring it back to 0 and the highlight would miss an open popup.
        world.Manager.SetNotchHighlight(false);
        Assert.Equal((0, false), (world.Manager.notchCount, highlight.isPopupActive));

        world.Manager.SetNotchHighlight(true);
        // Two opened and one closed leaves 1, so the highlight stays on until the last popup has
        // gone.
        world.Manager.SetNotchHighlight(true);
        world.Manager.SetNotchHighlight(false);
        Assert.Equal((1, true), (world.Manager.notchCount, highlight.isPopupActive));

        for (var i = 0; i < 3; i++) world.Manager.SetNotchHighlight(false);
        Assert.Equal((0, false), (world.Manager.notchCount, highlight.isPopupActive));
    }

    [Fact]
    public void Pausing_the_application_opens_the_pause_popup_only_in_a_stage_with_no_popup_open()
    {
        var main = new PopupWorld(scene: "MainScene");
        // The template is set on the main screen as well, so the empty list shows that the scene
        // is what prevents the popup, not a missing template.
        main.Manager.BackKeyPop = TestTemplates.Counting("Pause");
        main.Manager.OnApplicationPause(true);
        Assert.Empty(main.Popups);

        var world = new PopupWorld();
        world.List.Popup_GamePause = TestTemplates.Counting("Pause");
        world.Manager.BackKeyPop = world.List.Popup_GamePause;
        world.Manager.OnApplicationPause(true);
        // The popup is already open, so this call must not add a second one.
        world.Manager.OnApplicationPause(false);
        Assert.Equal(["Pause"], world.Popups.Select(p => p.Name));

        world.Game.Host.Destroy(world.Popups[0]);
        world.Game.Step();
        // With the popup gone, the call made on return opens it too, so the stage is paused even
        // if the first call had no effect.
        world.Manager.OnApplicationPause(false);
        Assert.Single(world.Popups);
    }

    /// <summary>
    /// A popup list may leave templates empty. The calls below must then return without throwing
    /// and without opening anything.
    /// </summary>
    [Fact]
    public void An_empty_template_leaves_its_operation_silently_unavailable()
    {
        var world = new PopupWorld();
        world.List.Popup_Shuffle = world.List.Popup_ItemUse = world.List.Popup_ItemBuy = world.List.Popup_GamePause = world.List.Popup_StarChestOpen = world.List.Popup_Roulette = null;
        world.Manager.OnShufflePop();
        world.Manager.OnClickStarChest();
        world.Manager.OnClickRoulette(true);
        world.Manager.CallTextLog(2);
        world.Manager.OnClickUseItem(1);
        world.Manager.OnGamePause();
        world.Game.Step();
        Assert.Empty(world.Popups);
    }

    /// <summary>
    /// Type 1 plays Reward and 0 plays Continue, while 2 leaves the animator in Idle.
    /// </summary>
    [Theory]
    [InlineData(1, "Reward")]
    [InlineData(0, "Continue")]
    [InlineData(2, "Idle")]
    public void The_extra_move_notice_plays_the_animation_of_its_type(int type, string state)
    {
        var world = new PopupWorld();
        world.List.Popup_RemainMovePlus = TestTemplates.Animated("MovePlus");
        world.Manager.OnClickMovePlus(type);
        world.Game.Step(2);
        Assert.True(world.Popups[0].GetComponent<Animator>()!.IsInState(state));
    }

    [Fact]
    public void The_reward_notice_opens_only_when_no_popup_is_open()
    {
        var world = new PopupWorld();
        world.List.Pop_RewardExcption = TestTemplates.Notice("RewardNotice");
        world.List.Popup_Shop_Play = TestTemplates.Counting("Shop");
        world.Manager.OnClickShopPlayButton();
        // This notice gives way: with the shop open the call is dropped and not kept for later, so
        // it takes a new call once the shop has gone.
        world.Manager.ExceptionPopup();
        Assert.Equal(["Shop"], world.Popups.Select(p => p.Name));

        world.Game.Host.Destroy(world.Popups[0]);
        world.Game.Step();
        world.Manager.ExceptionPopup();
        Assert.Equal(["RewardNotice"], world.Popups.Select(p => p.Name));
    }

    [Fact]
    public void A_clear_closes_the_open_popups_and_tells_the_pause_popup_not_to_resume()
    {
        var world = new PopupWorld();
        world.List.Popup_GamePause = TestTemplates.Pause();
        world.Manager.OnGamePause();
        // The reference is taken before the clear, because afterwards the popup is closed and
        // could no longer be looked up.
        var pause = world.Popup<PausePopup>()!;

        world.Manager.OnCongratulationClear();
        world.Game.Step();
        // isOffValue has to be set as well as Closed; it is how the pause popup learns that its
        // closing must not set play going under the ceremony.
        Assert.True(pause.Closed && pause.isOffValue);
        Assert.NotNull(world.Popup<CongratulationClearPopup>());
        Assert.True(world.Manager.IsStageClear);
    }

    [Fact]
    public void Using_an_item_with_none_left_offers_to_buy_it()
    {
        var world = new PopupWorld();
        world.List.Popup_ItemUse = TestTemplates.Counting("ItemUse");
        world.List.Popup_ItemBuy = TestTemplates.Counting("ItemBuy");
        // Only the big ball is in stock; the other counts stay at 0. Item 0 therefore opens the
        // use popup and item 1 the buy popup, while 5 is no known item and opens nothing.
        world.Data.ItemBigBall = 2;

        world.Manager.OnClickUseItem(0);
        world.Manager.OnClickUseItem(1);
        world.Manager.OnClickUseItem(5);

        Assert.Equal(["ItemUse", "ItemBuy"], world.Popups.Select(p => p.Name));
    }

    [Fact]
    public void A_scene_change_records_the_scenes_and_changes_at_once_without_a_cover()
    {
        var world = new PopupWorld();
        world.List.Popup_LoadingTutorial = null;
        // The scene names are static and may hold values from another test, so the current one is
        // set before the change that moves it to BeforeSceneName.
        SceneStates.NowSceneName = "GameScene";
        world.Manager.CallLoadingTutorialPop("MainScene", 3);
        world.Game.Step();

        Assert.Equal(("MainScene", "GameScene"), (SceneStates.NowSceneName, SceneStates.BeforeSceneName));
        // The image number is recorded even though no cover is shown.
        Assert.Equal(3, LoadingImageManager.LoadingImageNumber);
        Assert.Equal(["MainScene"], world.Activated);
    }

    [Fact]
    public void The_highest_active_gold_display_is_chosen()
    {
        var world = new PopupWorld();
        // Builds a display at height y. Only the height differs between them, as that is what
        // GetGold compares.
        UserGold Display(string name, float y) => world.Game.Host.Build(() =>
        {
            var go = GameObject.CreateUi(name, world.Manager.Transform.Parent);
            go.Transform.LocalPosition = new System.Numerics.Vector3(0, y, 0);
            return go.AddComponent<UserGold>();
        });
        var own = Display("Own", 0);
        var low = Display("Low", 100);
        var high = Display("High", 500);
        var hidden = Display("Hidden", 600);
        hidden.GameObject.SetActive(false);
        foreach (var g in new[] { own, low, high, hidden }) world.Manager.GoldAdd(g);
        // Adding a display again must not list it twice, so the count below is 4 and a single
        // GoldRemove takes it out completely.
        world.Manager.GoldAdd(high);

        Assert.Equal(4, world.Manager.golds.Count);
        // The hidden display is higher, at 600, but inactive, so the one at 500 wins. As displays
        // are removed the choice falls to 100, and then to the caller's own display at 0.
        Assert.Same(high, world.Manager.GetGold(own));
        world.Manager.GoldRemove(high);
        Assert.Same(low, world.Manager.GetGold(own));
        world.Manager.GoldRemove(low);
        Assert.Same(own, world.Manager.GetGold(own));
    }

    [Fact]
    public void Refreshed_gold_displays_count_to_the_stored_gold()
    {
        var world = new PopupWorld();
        var display = world.Game.Host.Build(() =>
        {
            var go = GameObject.CreateUi("Gold", world.Manager.Transform.Parent);
            var g = go.AddComponent<UserGold>();
            g.goldText = go.AddComponent<Text>();
            return g;
        });
        world.Game.Step();
        world.Manager.GoldAdd(display);
        world.Data.Gold = 1200;

        world.Manager.GoldRefresh();
        world.Game.StepSeconds(0.4);
        Assert.InRange(display.Shown, 1, 1199);
        // The stored gold changes in the middle of the count. The display must end at 1,500 and
        // not at the 1,200 it set out for, so the target may not be fixed when the count starts.
        world.Data.Gold = 1500;
        world.Game.StepSeconds(0.5);
        Assert.Equal("1,500", display.goldText!.Value);
    }

    /// <summary>
    /// A space becomes %20 and not a plus sign, which a mail program would show as it stands.
    /// Characters beyond ASCII are escaped byte by byte in UTF-8, so é gives two escapes, while ~ -
    /// _ . stay as they are.
    /// </summary>
    [Theory]
    [InlineData("Plinthar Cs Report", "Plinthar%20Cs%20Report")]
    [InlineData("a+b&c=d", "a%2Bb%26c%3Dd")]
    [InlineData("é~-_.", "%C3%A9~-_.")]
    [InlineData("line\nbreak", "line%0Abreak")]
    public void EscapeURL_escapes_for_a_query(string text, string escaped)
        => Assert.Equal(escaped, PopupManager.EscapeURL(text));

    [Fact]
    public void The_support_mail_carries_device_and_system()
    {
        var world = new PopupWorld();
        world.Game.Host.Services.Set(new PlatformSettings { Links = new LinkSettings { SupportEmail = "help@example.org" } });
        world.Manager.OnClickServiceCenter();
        // The whole address is compared, because subject and body are escaped separately: the ?
        // and & that divide the fields stay plain, while colons, spaces and line breaks inside
        // them are escaped.
        Assert.Equal(
            "mailto:help@example.org?subject=Plinthar%20Cs%20Report&body=_____%0A%0ADevice%20Model%20%3A%20Test%20Model%207%0A%0ADevice%20OS%20%3A%20TestOS%201.2%0A%0A_____",
            Assert.Single(world.Platform.OpenedUrls));
    }

    /// <summary>
    /// No link settings are registered here, so there is nothing to open. The log must name the
    /// page, so that a forgotten setting can be noticed.
    /// </summary>
    [Fact]
    public void Outside_pages_without_an_address_open_nothing()
    {
        var world = new PopupWorld();
        world.Manager.OnClickPrivacyPolicy();
        world.Manager.OnClickServiceCenter();
        Assert.Empty(world.Platform.OpenedUrls);
        Assert.Contains(world.Game.Host.Log.Lines, l => l.Contains("privacy policy"));
    }
}

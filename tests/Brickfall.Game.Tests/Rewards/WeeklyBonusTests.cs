/*
 * Covers the weekly bonus, a cycle of seven cards numbered 0 to 6 in WeeklyXDay. CallWeeklyBonus
 * opens the popup and at once writes the reward, the next card and the date stamp; what follows, a
 * flight or the coin popup, is only show. The tests therefore read the save right after opening
 * and later check that the animation, a tap or a second call has paid nothing more. Others move
 * the clock to see when a day counts as taken, new or skipped.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Rewards;

public sealed class WeeklyBonusTests
{
    /// <summary>
    /// By the time this returns, the day's reward is already in the save, so amounts a test reads
    /// afterwards include it.
    /// </summary>
    private static (RewardWorld World, WeeklyBonusPop Popup) OpenOnDay(int weeklyDay, int gold = 1000)
    {
        var world = new RewardWorld(gold, save: p => p.WeeklyXDay = weeklyDay);
        Assert.NotNull(world.Manager.CallWeeklyBonus());
        world.H.Step();
        return (world, world.Popup<WeeklyBonusPop>()!);
    }

    private static int Stock(PlayerData p, EUseItem kind) => p.Rewards.Stock(kind);

    /// <summary>
    /// As the fallback is the three-ball booster, callers must handle gold rewards themselves
    /// before asking for a key.
    /// </summary>
    private static string StockKey(EUseItem kind) => kind switch
    {
        EUseItem.BIGBALL => "ItemBigBall", EUseItem.FIREBALL => "ItemFireBall", EUseItem.LIGHTNINGBALL => "ItemLightningBall",
        EUseItem.MISSILE => "ItemMissile", EUseItem.BOOSTER_LONGBAR => "BoosterLongBar", EUseItem.BOOSTER_LIFE => "BoosterLife",
        _ => "BoosterThreeBall",
    };

    /// <summary>
    /// Day 5 leads to the last card, 6 wraps to 0, and the out-of-range 9 is treated as card 0, so
    /// the next is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    [InlineData(9, 1)]
    public void Opening_takes_todays_card_and_pays_it_into_the_save_in_one_unit(int day, int next)
    {
        var world = new RewardWorld(gold: 1000, save: p => p.WeeklyXDay = day);
        // NONE stays in on purpose: its stock is the player's gold, which the gold check at the
        // end relies on. LAST is left out as it is no kind of reward.
        var before = Enum.GetValues<EUseItem>().Where(k => k != EUseItem.LAST).ToDictionary(k => k, k => Stock(world.Player, k));
        world.Store.Ops.Clear();
        world.Manager.CallWeeklyBonus();
        world.H.Step();

        var taken = day is < 0 or > 6 ? 0 : day;
        var rewards = taken == 6 ? WeeklyRewards.LastDay : [WeeklyRewards.Days[taken]];
        // The day's stamp, the next card and every reward of today's land together: a run cut off between them
        // would spend the day without paying it.
        var keys = rewards.Select(r => r.IsGold ? "Gold" : StockKey(r.useItem))
            .Concat(["WeeklyXDay", "DailyYear", "DailyMonth", "DailyDay"]).Distinct().ToArray();
        // WrittenInOneUnit compares the number of keys found with the number asked for, so a key
        // listed twice would make it fail; hence the Distinct above.
        Assert.True(world.WrittenInOneUnit(keys), string.Join(", ", world.Store.Ops));
        Assert.Equal(next, world.Saved("WeeklyXDay"));
        foreach (var kind in before.Keys)
        {
            var paid = rewards.Where(r => r.useItem == kind).Sum(r => r.intValue);
            Assert.Equal(before[kind] + paid, Stock(world.Player, kind));
        }
        Assert.Equal(before[EUseItem.NONE] + rewards.Where(r => r.IsGold).Sum(r => r.intValue), world.Saved("Gold"));
        // Read back while the popup still shows its opening.
        Assert.NotNull(world.Popup<WeeklyBonusPop>());
    }

    [Fact]
    public void The_cards_show_what_is_claimed_what_is_today_and_what_is_ahead()
    {
        var (world, popup) = OpenOnDay(3);
        world.H.StepSeconds(0.1);
        // A card in neither the claimed nor the ahead state counts as today's. Card 3 still does
        // so here, although its reward is saved, because its stamp comes later in the animation.
        var states = popup.DailyBonusItem_Cover.Select(a => a.IsInState(WeeklyBonusPop.ClaimedState) ? "claimed" : a.IsInState("Ahead") ? "ahead" : "today").ToList();
        Assert.Equal(["claimed", "claimed", "claimed", "today", "ahead", "ahead", "ahead"], states);
        Assert.True(RewardWorld.Child(popup.DailyBonusItem_Cover[3], "Ring").ActiveSelf);
        Assert.True(RewardWorld.Child(popup.DailyBonusItem_Cover[0], "Check").ActiveSelf);
        Assert.False(RewardWorld.Child(popup.DailyBonusItem_Cover[5], "Check").ActiveSelf);
    }

    [Fact]
    public void An_item_day_flies_to_the_middle_then_claims_itself_and_closes()
    {
        var (world, popup) = OpenOnDay(1);
        // Taken after the popup has paid, so finding the same number at the end proves that the
        // flight and the automatic claim add nothing.
        var stock = world.Player.ItemBigBall;
        Assert.True(world.H.StepUntil(() => popup.getItem!.GameObject.ActiveSelf, 120), "the reward never set off");
        Assert.True(world.H.StepUntil(() => popup.getItem!.Arrived, 120));
        Assert.True(popup.DailyBonusItem_Cover[1].IsInState(WeeklyBonusPop.ClaimedState), "today's card is stamped");
        Assert.False(popup._isGetCoin);
        Assert.True(world.H.StepUntil(() => popup._isGetCoin, 60));
        Assert.True(world.H.StepUntil(() => world.Popup<WeeklyBonusPop>() is null, 150));
        Assert.Equal(stock, world.Player.ItemBigBall);
        Assert.Null(world.Popup<GetCoinPopup>());
    }

    [Fact]
    public void A_claim_during_the_flight_cuts_it_short_and_pays_once()
    {
        var (world, popup) = OpenOnDay(1);
        var paid = world.Player.ItemBigBall;
        Assert.True(world.H.StepUntil(() => popup.getItem!.GameObject.ActiveSelf, 120));
        world.H.Step(10);
        // The back key is ignored during the flight; the popup must still be open afterwards.
        world.BackKey();
        world.H.Step();
        Assert.NotNull(world.Popup<WeeklyBonusPop>());

        var units = world.Store.Batches;
        world.TapOn(popup.ConfirmButton!);
        Assert.True(popup._isGetCoin);
        Assert.False(popup.ConfirmButton!.ActiveSelf);
        Assert.False(popup.cardPictures[1].ActiveSelf, "today's picture is gone with the claim");
        world.H.StepSeconds(1.0);
        // The flight is given a full second to go on. Had the claim not stopped it, the item could
        // have reached its goal by now.
        Assert.False(popup.getItem!.Arrived, "the flight was stopped");
        Assert.True(world.H.StepUntil(() => world.Popup<WeeklyBonusPop>() is null, 60));
        Assert.Equal(paid, world.Player.ItemBigBall);
        Assert.Equal(0, world.UnitsSince(units));
        // Opening on card 1 moved the cycle to 2, and the claim must not move it again.
        Assert.Equal(2, world.Saved("WeeklyXDay"));
    }

    [Fact]
    public void A_gold_day_goes_to_the_coin_popup_without_a_flight()
    {
        var (world, popup) = OpenOnDay(0, gold: 40);
        Assert.Equal(140, world.Saved("Gold"));
        Assert.True(world.H.StepUntil(() => world.Popup<GetCoinPopup>() is not null, 120), "no coin popup");
        var coins = world.Popup<GetCoinPopup>()!;
        Assert.Equal(100, coins.RewardCoinValue);
        // The save already holds 40 + 100 = 140, but the coin popup starts from 40 so that the
        // player sees the gold arrive.
        Assert.Equal(40, coins.gold!.MyGold);
        Assert.False(popup.getItem!.GameObject.ActiveSelf);
        // The light shines from just beneath the coin popup, and goes by itself.
        var below = world.Popups[world.Popups.IndexOf(coins.GameObject) - 1];
        Assert.Equal("GetCoin_BeforePopup", below.Name);
        Assert.True(world.H.StepUntil(() => world.Popups.Count == 0, 300), string.Join(", ", world.Popups.Select(p => p.Name)));
        Assert.Equal(140, world.Player.Gold);
    }

    [Fact]
    public void The_last_day_shows_its_set_and_the_cycle_wraps()
    {
        var (world, popup) = OpenOnDay(6);
        Assert.True(popup.IsLastDay);
        // Card 6 is the last, so the next card is saved as 0 the moment the popup opens, before
        // the set has landed.
        Assert.Equal(0, world.Saved("WeeklyXDay"));
        Assert.True(world.H.StepUntil(() => popup.LastGetItem.All(i => i.Arrived), 180), "the set did not land");
        Assert.True(popup.LastGetItem[0].burstCoins);
        Assert.True(world.H.StepUntil(() => world.Popup<GetCoinPopup>() is not null, 90));
        Assert.Equal(500, world.Popup<GetCoinPopup>()!.RewardCoinValue);

        // The next day starts the cycle again at its first card.
        world.H.StepSeconds(3);
        // Exactly one day on, so the new first card comes from the saved wrap and not from the
        // restart after a skipped day.
        world.Clock.Advance(TimeSpan.FromDays(1));
        world.OpenMainScreen();
        world.Manager.CallWeeklyBonus();
        world.H.Step();
        Assert.Equal(0, world.Popup<WeeklyBonusPop>()!._xDay);
        Assert.Equal(1, world.Saved("WeeklyXDay"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-30)]
    public void A_day_already_taken_never_pays_again_even_with_the_clock_turned_back(int days)
    {
        var (world, _) = OpenOnDay(2);
        // Four seconds let the popup finish and close by itself, so a popup found later could only
        // come from a second call.
        world.H.StepSeconds(4);
        Assert.Null(world.Popup<WeeklyBonusPop>());
        var gold = world.Saved("Gold");
        var stock = world.Player.ItemFireBall;

        world.Clock.Advance(TimeSpan.FromDays(days));
        world.OpenMainScreen();
        Assert.Null(world.Manager.CallWeeklyBonus());
        world.H.Step();
        Assert.Null(world.Popup<WeeklyBonusPop>());
        Assert.Equal(gold, world.Saved("Gold"));
        Assert.Equal(stock, world.Player.ItemFireBall);
        // Still 3, the card after the one taken: neither the same day nor an earlier date moves
        // the cycle.
        Assert.Equal(3, world.Saved("WeeklyXDay"));
    }

    [Fact]
    public void The_bonus_does_not_cover_a_question_the_player_asked_and_keeps_the_day_for_later()
    {
        var world = new RewardWorld();
        world.BackKey();
        world.H.Step();
        Assert.NotNull(world.Popup<Brickfall.Game.Popups.Settings.GameExitPopup>());
        Assert.Null(world.Manager.CallWeeklyBonus());
        // A refused call must leave the date unstamped and the card unchanged; otherwise the day
        // would be spent without a reward.
        Assert.Equal((0, 0), (world.Player.DailyYear, world.Player.WeeklyXDay));

        world.H.StepSeconds(0.6);
        world.BackKey();
        Assert.True(world.H.StepUntil(() => world.Popups.Count == 0, 60));
        Assert.NotNull(world.Manager.CallWeeklyBonus());
        world.H.Step();
        Assert.Equal(2026, world.Saved("DailyYear"));
    }

    [Fact]
    public void After_a_skipped_day_the_cycle_starts_again_in_the_same_unit_as_the_stamp()
    {
        // The stamp falls on 7 March against a clock on 10 March, so the saved card 4 is dropped:
        // card 0 is paid and 1 is saved as the next, not 5.
        var stamp = RewardWorld.Morning.AddDays(-3);
        var world = new RewardWorld(save: p => (p.WeeklyXDay, p.DailyYear, p.DailyMonth, p.DailyDay) = (4, stamp.Year, stamp.Month, stamp.Day));
        world.Store.Ops.Clear();
        Assert.NotNull(world.Manager.CallWeeklyBonus());
        world.H.Step();

        Assert.Equal(0, world.Popup<WeeklyBonusPop>()!._xDay);
        Assert.Equal((1, 2026, 3, 10), (world.Saved("WeeklyXDay"), world.Saved("DailyYear"), world.Saved("DailyMonth"), world.Saved("DailyDay")));
        Assert.True(world.WrittenInOneUnit(["WeeklyXDay", "DailyYear", "DailyMonth", "DailyDay"]), string.Join(", ", world.Store.Ops));
    }
}

/*
 * Covers the roulette from the bare draw to the popup. The first tests call RouletteDraw directly
 * and check segment shares, segment size and resting angle; the later ones open the wheel in a
 * RewardWorld, tap its buttons and step the clock. A spin writes its prize and its used-up flag
 * before the wheel turns, so those tests compare the store with what the animation shows.
 * OpenWheel and SpinAndCollect carry the shared steps: spin, wait for the collect button, tap it,
 * wait until the wheel is free again.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Rewards;

public sealed class RouletteTests
{
    private const int Draws = 200_000;

    /// <summary>
    /// Drawn once and shared by the theory's cases, since 200,000 draws per case would be wasteful.
    /// Segments are numbered from 1, hence nine slots for eight segments, with slot 0 expected to
    /// stay empty.
    /// </summary>
    private static readonly Lazy<int[]> Counts = new(() =>
    {
        var random = new RandomSource(17);
        var counts = new int[9];
        for (var i = 0; i < Draws; i++) counts[RouletteDraw.Segment(random, RoulettePrizes.Weights)]++;
        return counts;
    });

    [Theory]
    [InlineData(1, 0.50)]
    [InlineData(2, 0.10)]
    [InlineData(5, 0.10)]
    [InlineData(6, 0.04)]
    [InlineData(7, 0.03)]
    [InlineData(8, 0.03)]
    public void Each_segment_comes_with_its_weights_share(int segment, double share)
    {
        Assert.Equal(0, Counts.Value[0]);
        // The margin of 0.004 is about three and a half standard deviations for the 0.50 share at
        // this many draws, and wider still for the smaller shares.
        Assert.InRange(Counts.Value[segment] / (double)Draws, share - 0.004, share + 0.004);
    }

    [Fact]
    public void A_segment_without_weight_never_comes()
    {
        var random = new RandomSource(3);
        // Weights are indexed from 0 and segments from 1, so the weights at indexes 1 and 3 belong
        // to segments 2 and 4.
        float[] weights = [0, 5, 0, 5];
        for (var i = 0; i < 5000; i++) Assert.Contains(RouletteDraw.Segment(random, weights), new[] { 2, 4 });
    }

    /// <summary>
    /// The fraction is dropped: 360 / 7 is 51.4 and gives 51, which leaves 3 degrees of the circle
    /// outside the seven segments.
    /// </summary>
    [Theory]
    [InlineData(8, 45)]
    [InlineData(7, 51)]
    [InlineData(6, 60)]
    [InlineData(5, 72)]
    public void A_segment_takes_360_degrees_shared_out_in_whole_degrees(int segments, float deg)
        => Assert.Equal(deg, RouletteDraw.SegmentAngle(segments));

    [Theory]
    [InlineData(8)]
    [InlineData(7)]
    public void The_wheel_rests_inside_the_drawn_segment_after_two_or_three_turns(int segments)
    {
        var deg = RouletteDraw.SegmentAngle(segments);
        var random = new RandomSource(29);
        var turns = new HashSet<int>();
        for (var i = 0; i < 4000; i++)
        {
            var k = 1 + i % segments;
            var angle = RouletteDraw.TargetAngle(random, deg, k);
            // Segment k starts at deg * k. The angle keeps 5 degrees from both edges, so the
            // pointer never rests on a border, and adds two turns (720) or three (1080).
            Assert.InRange(angle, deg * k + 5 + 720, deg * k + deg - 5 + 1080);
            var within = angle % 360 - deg * k % 360;
            // The remainder can wrap past zero. With seven segments and k = 7 the start is 357; an
            // angle of 1097 leaves 17, and 17 - 357 = -340 becomes 20, its true distance into the
            // segment.
            if (within < 0) within += 360;
            Assert.InRange(within, 5, deg - 5);
            turns.Add((int)((angle - deg * k) / 360));
        }
        // Over 4000 draws both turn counts have to occur, so a wheel that always made the same
        // number of turns would fail.
        Assert.Equal([2, 3], turns.Order());
    }

    private static RoulettePopup OpenWheel(RewardWorld world)
    {
        var button = world.H.Find<RouletteStatus>()!;
        world.TapOn(button.GameObject);
        world.H.Step();
        return world.Popup<RoulettePopup>() ?? throw new InvalidOperationException("the wheel did not open");
    }

    [Fact]
    public void The_prize_is_in_the_save_before_the_wheel_turns_and_the_wheel_stops_on_it()
    {
        var world = new RewardWorld(gold: 300);
        var wheel = OpenWheel(world);
        Assert.True(wheel.SpinButton!.ActiveSelf);
        // Cleared so that WrittenInOneUnit judges only the writes of this spin, not those made
        // while the world was set up.
        world.Store.Ops.Clear();
        world.TapOn(wheel.SpinButton);

        var k = wheel.prizeSegment;
        // The prize depends on the draw, so the expectations below branch on it: gold goes from
        // 300 to 350, an item from its starting stock of 3 to 4.
        var prize = RoulettePrizes.Prizes[k - 1];
        Assert.True(wheel.isSpining);
        Assert.Equal(1, world.Saved("IsDailyRoulette"));
        var key = prize.IsGold ? "Gold" : RouletteStockKey(prize.useItem);
        Assert.Equal(prize.IsGold ? 350 : 3 + 1, world.Saved(key));
        Assert.True(world.WrittenInOneUnit("IsDailyRoulette", key));
        Assert.NotEqual(wheel.targetAngle, wheel.RouletteBase!.Transform.LocalRotation);

        // The back key must not close the wheel during a spin; the popup is still there a second
        // later and its close button is hidden.
        world.BackKey();
        world.H.StepSeconds(1);
        Assert.NotNull(world.Popup<RoulettePopup>());
        Assert.False(wheel.X_Button!.ActiveSelf);

        Assert.True(world.H.StepUntil(() => wheel.GetItemButton!.ActiveSelf, 60 * 6));
        Assert.Equal(wheel.targetAngle, wheel.RouletteBase.Transform.LocalRotation, 3);
        // The segment under the pointer is the one that was paid.
        var rest = (wheel.RouletteBase.Transform.LocalRotation % 360 + 360) % 360;
        // Segment k starts at k times the segment size, so with 45 degrees segment 3 rests between
        // 140 and 175, and dividing gives 3. Segment 8 starts at 360 and comes out as 0, which is
        // why both sides are taken modulo 8.
        Assert.Equal(k % 8, (int)(rest / wheel.deg) % 8);
        Assert.Equal("+" + prize.intValue.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.animationGetItem!.mText!.Value);

        var units = world.Store.Batches;
        world.TapOn(wheel.GetItemButton!);
        Assert.True(world.H.StepUntil(() => !wheel.isSpining, 60));
        world.H.Step(2);
        Assert.True(wheel.MoreAdsButton!.ActiveSelf, "the video spin is offered");
        // Collecting only ends the show. The prize was paid at the spin, so a store unit written
        // here would mean a second payment.
        Assert.Equal(0, world.UnitsSince(units));
        world.BackKey();
        Assert.True(world.H.StepUntil(() => world.Popup<RoulettePopup>() is null, 60));
        Assert.Equal(prize.IsGold ? 350 : 300, world.Player.Gold);
    }

    /// <summary>
    /// Gold must be ruled out before calling, because a kind not listed here falls through to the
    /// three-ball booster's key.
    /// </summary>
    private static string RouletteStockKey(EUseItem kind) => kind switch
    {
        EUseItem.BIGBALL => "ItemBigBall", EUseItem.FIREBALL => "ItemFireBall", EUseItem.LIGHTNINGBALL => "ItemLightningBall",
        EUseItem.MISSILE => "ItemMissile", EUseItem.BOOSTER_LONGBAR => "BoosterLongBar", EUseItem.BOOSTER_LIFE => "BoosterLife",
        _ => "BoosterThreeBall",
    };

    /// <summary>
    /// Needs a spin already under way. It allows 360 steps for the wheel to stop, and the two extra
    /// steps let the popup show its next button or begin to close.
    /// </summary>
    private static void SpinAndCollect(RewardWorld world, RoulettePopup wheel)
    {
        Assert.True(world.H.StepUntil(() => wheel.GetItemButton!.ActiveSelf, 60 * 6));
        world.TapOn(wheel.GetItemButton!);
        Assert.True(world.H.StepUntil(() => !wheel.isSpining, 60));
        world.H.Step(2);
    }

    [Fact]
    public void The_video_spin_comes_once_after_the_video_was_watched_and_then_the_wheel_closes()
    {
        var world = new RewardWorld();
        var wheel = OpenWheel(world);
        world.TapOn(wheel.SpinButton!);
        SpinAndCollect(world, wheel);

        world.TapOn(wheel.MoreAdsButton!);
        var video = world.Platform.Advertising.LatestRewarded(RewardWorld.RouletteUnit)!;
        Assert.True(video.IsShowing);
        // Closing early must leave both the flag in the save and the button as they were, so the
        // player can try again.
        video.Close();
        world.H.StepSeconds(0.6);
        Assert.False(wheel.isSpining);
        Assert.True(wheel.MoreAdsButton!.ActiveSelf, "a video closed early earns no spin");
        Assert.Equal(0, world.Saved("IsAdsRoulette"));

        world.H.StepSeconds(0.6);
        world.TapOn(wheel.MoreAdsButton!);
        // Fetched again because the second tap shows a new video; the variable still held the one
        // closed early.
        video = world.Platform.Advertising.LatestRewarded(RewardWorld.RouletteUnit)!;
        video.WatchToEnd();
        world.H.StepSeconds(0.6);
        Assert.True(wheel.isSpining);
        Assert.Equal(1, world.Saved("IsAdsRoulette"));
        SpinAndCollect(world, wheel);
        Assert.True(world.H.StepUntil(() => world.Popup<RoulettePopup>() is null, 60), "after both spins the wheel closes");

        // Both spins used: the main screen's button has gone.
        world.H.Step();
        Assert.False(world.H.Find<RouletteStatus>() is { GameObject.ActiveSelf: true });
    }

    [Fact]
    public void A_video_that_does_not_load_in_five_seconds_grants_no_spin()
    {
        var world = new RewardWorld(adsLoad: false);
        var wheel = OpenWheel(world);
        world.TapOn(wheel.SpinButton!);
        SpinAndCollect(world, wheel);
        world.TapOn(wheel.MoreAdsButton!);
        var waiting = world.Popup<NotRewardedAdsPopup>()!;
        // Here isLoaded means that the waiting is over, not that a video arrived: it turns true
        // although no ad can load in this world.
        Assert.False(waiting.isLoaded);
        world.H.StepSeconds(5.2);
        Assert.True(waiting.isLoaded, "the waiting popup turned into its failure notice");
        Assert.False(wheel.isSpining);
        Assert.Equal(0, world.Saved("IsAdsRoulette"));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Opened_after_the_free_spin_the_wheel_offers_the_video_spin_or_says_it_is_offline(bool freeUsed, bool online, bool offlineNote)
    {
        // The saved date is that of RewardWorld.Morning. With another day's date the spins could
        // be restored and the used flag lost before the wheel opens.
        var world = new RewardWorld(save: p => (p.RouletteYear, p.RouletteMonth, p.RouletteDay, p.IsDailyRoulette) = (2026, 3, 10, freeUsed));
        world.Platform.OperatingSystem.Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        world.H.Step();
        // Offline with the free spin used, the main screen's button has gone; the wheel is opened as it would open.
        Assert.Equal(!(freeUsed && !online), world.H.Find<RouletteStatus>() is { GameObject.ActiveSelf: true });
        world.Manager.OnClickRoulette(freeUsed);
        world.H.Step();
        var wheel = world.Popup<RoulettePopup>()!;
        Assert.Equal(!freeUsed, wheel.SpinButton!.ActiveSelf);
        Assert.Equal(freeUsed && online, wheel.MoreAdsButton!.ActiveSelf);
        Assert.Equal(offlineNote, wheel.MoreNoAdsButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(40, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(-200, false)]
    public void Only_a_later_calendar_day_restores_both_spins(int days, bool restored)
    {
        var world = new RewardWorld();
        var wheel = OpenWheel(world);
        world.TapOn(wheel.SpinButton!);
        SpinAndCollect(world, wheel);
        world.TapOn(wheel.MoreAdsButton!);
        world.Platform.Advertising.LatestRewarded(RewardWorld.RouletteUnit)!.WatchToEnd();
        world.H.StepSeconds(0.6);
        SpinAndCollect(world, wheel);
        world.H.StepSeconds(1);

        // The extra three hours keep the clock off a whole number of days. With 0 days it is 12:30
        // on the same date and nothing comes back; with 1 day the date has changed and both flags
        // return to 0.
        world.Clock.Advance(TimeSpan.FromDays(days) + TimeSpan.FromHours(3));
        // The main screen is rebuilt before the flags are read, as the expected reset is seen only
        // after coming back to it.
        world.OpenMainScreen();
        var button = world.H.Find<RouletteStatus>();
        Assert.Equal(restored, button is { GameObject.ActiveSelf: true });
        Assert.Equal(restored ? 0 : 1, world.Saved("IsDailyRoulette"));
        Assert.Equal(restored ? 0 : 1, world.Saved("IsAdsRoulette"));
        if (restored) Assert.True(OpenWheel(world).SpinButton!.ActiveSelf);
    }
}

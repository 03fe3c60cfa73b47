/*
 * Covers the gold display's counting and the daily link rewards that feed it. A UserGold shows its
 * own number, which moves towards the stored gold once Goldsynchronization is called, so the tests
 * first set the shown amount, then the stored one, and watch the frames between. The link tests go
 * through the whole chain: a click opens the page, the payment follows after a delay and stamps
 * the day, and a coin popup counts the new gold in.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Tests.Popups;

public sealed class GoldRewardTests
{
    /// <summary>
    /// Builds a display with its text, steps a frame so the component is running, and only then
    /// sets the shown amount. The stored gold is left to the caller; a count happens when the two
    /// differ.
    /// </summary>
    private static UserGold Display(PopupWorld world, int shown)
    {
        var display = world.Game.Host.Build(() =>
        {
            var go = GameObject.CreateUi("Gold", world.Manager.Transform.Parent);
            var g = go.AddComponent<UserGold>();
            g.goldText = go.AddComponent<Text>();
            return g;
        });
        world.Game.Step();
        display.SetRewardGold(shown);
        return display;
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(250, 100_000)]
    [InlineData(5000, 4000)]
    public void A_large_change_is_counted_in_about_0_8_seconds_of_frames(int from, int to)
    {
        var world = new PopupWorld(scene: "MainScene");
        var display = Display(world, from);
        world.Data.Gold = to;
        display.Goldsynchronization();

        // The limit of 200 frames turns a count that never arrives into a failed range check
        // instead of an endless loop.
        var frames = 0;
        var seen = new List<int>();
        while (display.MyGold != to && frames < 200)
        {
            world.Game.Step();
            frames++;
            seen.Add(display.MyGold);
        }
        // 0.8 s at 60 frames a second is 48 frames; a step is truncated, so the last frame or two finish it.
        Assert.InRange(frames, 46, 51);
        Assert.True(from < to ? seen.SequenceEqual(seen.Order()) : seen.SequenceEqual(seen.OrderDescending()), "the count never turns back");
        // The middle frame must lie strictly between the ends, 1 to 999 for a count from 0 to
        // 1000, so a display that waits and then jumps fails here.
        Assert.InRange(seen[frames / 2], Math.Min(from, to) + 1, Math.Max(from, to) - 1);
        Assert.Equal(to.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), display.goldText!.Value);
    }

    [Fact]
    public void Spending_a_little_counts_down_one_unit_a_frame_and_ends_exact()
    {
        var world = new PopupWorld(scene: "MainScene");
        var display = Display(world, 500);
        world.Data.Gold = 490;
        display.Goldsynchronization();

        // The first step is taken at once, then one a frame.
        var seen = new List<int> { display.MyGold };
        // Going from 500 to 490, the list starts with 499 and reaches 490 at its tenth entry.
        // Thirteen frames make 14 entries, so the last four prove that the count stops there and
        // does not run past.
        for (var i = 0; i < 13; i++) { world.Game.Step(); seen.Add(display.MyGold); }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 499 - i), seen.Take(10));
        Assert.All(seen.Skip(10), v => Assert.Equal(490, v));
    }

    [Fact]
    public void No_change_shows_the_stored_amount_and_a_display_without_player_data_is_a_loud_fault()
    {
        var world = new PopupWorld(scene: "MainScene");
        world.Data.Gold = 321;
        var display = Display(world, 321);
        display.Goldsynchronization();
        world.Game.Step();
        Assert.Equal("321", display.goldText!.Value);

        // The step after Destroy lets the removal take effect, so that GoldFixed finds no player
        // data and names the missing contract in its exception.
        world.Game.Host.Destroy(world.Data.GameObject);
        world.Game.Step();
        var fault = Assert.Throws<InvalidOperationException>(display.GoldFixed);
        Assert.Contains("IPopupPlayerData", fault.Message);
    }

    /// <summary>
    /// The link settings are registered before the buttons are built and stepped, so they are in
    /// place when the components start. The lambda returns 0 only because Build needs a result.
    /// </summary>
    private static (PopupWorld World, FaceBookCoin Social, MoreGameCoin Games) MainScreen()
    {
        var world = new PopupWorld(scene: "MainScene");
        world.Game.Host.Services.Set(new PlatformSettings
        {
            Links = new LinkSettings { VideoChannel = "https://example.org/channel", MoreGamesPage = "https://example.org/games" },
        });
        world.Game.Host.Build(() => { LinkRewardButtons.Build(world.Manager.Transform.Parent!, world.Manager); return 0; });
        world.Game.Step();
        return (world, world.Game.Find<FaceBookCoin>()!, world.Game.Find<MoreGameCoin>()!);
    }

    [Fact]
    public void A_link_pays_once_a_day_through_the_coin_popup_which_counts_the_gold_in()
    {
        var (world, social, games) = MainScreen();
        world.Data.Gold = 500;
        Assert.True(social.CoinImage!.ActiveSelf);

        // Both clicks fall before the pay delay has run out. The page opens twice, but the gold
        // rises once, from 500 to 600.
        social.OnClickFaceBookButton();
        social.OnClickFaceBookButton();
        world.Game.StepSeconds(DailyLinkCoin.PayDelay + 0.02);

        Assert.Equal(500 + LinkRewardButtons.RewardCoin, world.Data.Gold);
        Assert.Equal((2026, 3, 10), (world.Data.FaceBookYear, world.Data.FaceBookMonth, world.Data.FaceBookDay));
        Assert.Equal(new[] { "https://example.org/channel", "https://example.org/channel" }, world.Platform.OpenedUrls);
        Assert.False(social.CoinImage.ActiveSelf);
        Assert.True(games.CoinImage!.ActiveSelf, "the other link keeps its own day");

        var popup = world.Popup<GetCoinPopup>()!;
        Assert.Equal("+100", popup.goldText!.Value);
        // The popup's display begins at the old 500 although 600 is already stored, because the
        // player is meant to see the 100 being counted in. While open it is also listed in the
        // manager's golds, and closing must take it out again.
        world.Game.Step();
        Assert.Equal(500, popup.gold!.MyGold);
        Assert.Contains(popup.gold, world.Manager.golds);
        // Waits for the refresh inside the popup plus a full count, with 0.1 s to spare for
        // truncated steps.
        world.Game.StepSeconds(GetCoinPopup.RefreshAt + UserGold.CountTime + 0.1);
        Assert.Equal(600, popup.gold.MyGold);
        world.Game.StepSeconds(GetCoinPopup.Duration);
        Assert.Null(world.Popup<GetCoinPopup>());
        Assert.Empty(world.Manager.golds);

        // The day is stamped by now, so this later click neither pays nor opens a popup.
        social.OnClickFaceBookButton();
        world.Game.StepSeconds(0.5);
        Assert.Equal(600, world.Data.Gold);
        Assert.Null(world.Popup<GetCoinPopup>());
    }

    /// <summary>
    /// Dates must be compared whole. Thirty days after the 10th is the 9th of the next month, so
    /// comparing day numbers alone would refuse a payment that is due. The negative offsets lie
    /// before the stamp and must not pay.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(30, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(-400, false)]
    public void The_next_calendar_day_pays_again_and_a_clock_turned_back_does_not(int days, bool pays)
    {
        var (world, _, games) = MainScreen();
        games.OnClickMoreGameButton();
        world.Game.StepSeconds(GetCoinPopup.Duration + 0.5);
        Assert.Equal(100, world.Data.Gold);

        // The clock is set to midnight of the target date, so one day on pays even if fewer than
        // 24 hours have passed. For zero days it stands at 00:01 of the stamped date, which is
        // still the same day.
        world.Platform.LocalNow = world.Platform.LocalNow.Date.AddDays(days).AddMinutes(days == 0 ? 1 : 0);
        games.DailyCoinCheck();
        Assert.Equal(pays, games.CoinImage!.ActiveSelf);
        games.OnClickMoreGameButton();
        world.Game.StepSeconds(GetCoinPopup.Duration + 0.5);
        Assert.Equal(pays ? 200 : 100, world.Data.Gold);
    }
}

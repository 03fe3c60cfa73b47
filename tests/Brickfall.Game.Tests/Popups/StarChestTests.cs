/*
 * Checks the star chest from gauge to payout on the main screen. The gauge tests compare label and
 * button with the stars and the chests already opened, the share tests measure a large seeded
 * sample of StarChestDraw, and the last test opens two chests in a row through the popup. Opening
 * changes the player data first and the popup's animation follows, so that test reads the data at
 * once but steps frames before it checks buttons and labels.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Tests.Popups;

public sealed class StarChestTests
{
    /// <summary>
    /// The player data is filled before the gauge is built, so its first update already sees these
    /// numbers. The final wait lets the scene's back-key delay run out; without it a later back key
    /// could be ignored for the wrong reason.
    /// </summary>
    private static (PopupWorld World, StarChestStatus Gauge) MainScreen(int stars, int opened)
    {
        var world = new PopupWorld(scene: "MainScene");
        world.Data.TotalStars = stars;
        world.Data.StarBoxOpenCount = opened;
        world.Data.Gold = 1000;
        var gauge = world.Game.Host.Build(() => StarChestGaugeBuilder.Build(world.Manager.Transform.Parent!, world.Manager));
        world.Game.Step();
        world.WaitForBackKey();
        return (world, gauge);
    }

    /// <summary>
    /// The label shows stars minus 20 for each opened chest, not below 0: 45 stars with 1 opened
    /// give 25, and 0 stars with 3 opened give 0. A chest is affordable from 20.
    /// </summary>
    [Theory]
    [InlineData(19, 0, "19 / 20", false)]
    [InlineData(20, 0, "20 / 20", true)]
    [InlineData(45, 1, "25 / 20", true)]
    [InlineData(20, 1, "0 / 20", false)]
    [InlineData(0, 3, "0 / 20", false)]
    public void The_gauge_shows_the_stars_toward_the_next_chest(int stars, int opened, string label, bool affordable)
    {
        var (_, gauge) = MainScreen(stars, opened);
        Assert.Equal(label, gauge.StarText!.Value);
        Assert.Equal(affordable, gauge.chestButton!.Interactable);
        Assert.Equal(affordable, gauge.isMove);
    }

    /// <summary>
    /// The sample is drawn once and shared by all rows of the share test. An assertion that fails
    /// in here is kept by Lazy and thrown again for each row that reads the value.
    /// </summary>
    private static readonly Lazy<Dictionary<(int, int), int>> Pairs = new(() =>
    {
        var random = new RandomSource(11);
        var counts = new Dictionary<(int, int), int>();
        for (var i = 0; i < Draws; i++)
        {
            var p = StarChestDraw.Draw(random, [10, 20]);
            Assert.NotEqual(p.Item1, p.Item2);
            Assert.True(Math.Min(p.Item1, p.Item2) <= 2, $"a chest without a big or fire ball: {p}");
            // A booster is always shown first.
            if (Math.Max(p.Item1, p.Item2) >= 5) Assert.True(p.Item1 >= 5);
            else Assert.True(p.Item1 < p.Item2);
            // The key is sorted, so the order of display does not split a pair: a draw of (5, 1)
            // counts under (1, 5).
            var key = (Math.Min(p.Item1, p.Item2), Math.Max(p.Item1, p.Item2));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    });

    /// <summary>
    /// One twenty-first of this is exactly 3,000 draws, and the tolerance of 0.006 is 378 draws.
    /// </summary>
    private const int Draws = 63_000;

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(1, 4, 2)]
    [InlineData(1, 5, 2)]
    [InlineData(1, 7, 2)]
    [InlineData(2, 4, 2)]
    [InlineData(2, 6, 2)]
    [InlineData(2, 7, 2)]
    [InlineData(3, 4, 0)]
    [InlineData(5, 6, 0)]
    [InlineData(6, 7, 0)]
    public void Chest_pairs_come_with_their_share(int a, int b, int twentyFirsts)
    {
        // A pair that was never drawn is missing from the dictionary and counts as 0.
        var share = Pairs.Value.GetValueOrDefault((a, b)) / (double)Draws;
        Assert.InRange(share, twentyFirsts / 21.0 - 0.006, twentyFirsts / 21.0 + 0.006);
    }

    [Fact]
    public void A_chest_is_paid_before_it_opens_and_the_back_key_waits_for_the_close_button()
    {
        // Forty stars pay for exactly two chests.
        var (world, gauge) = MainScreen(40, 0);
        gauge.OpenStarChest();
        world.Game.Step();
        var popup = world.Popup<StarChestPopup>()!;
        Assert.Equal(1, world.Data.StarBoxOpenCount);
        Assert.Equal(1000 + popup.goldValue, world.Data.Gold);
        Assert.Contains(popup.goldValue, Brickfall.Game.Content.Popups.StarChestPopupBuilder.GoldAmounts);
        Assert.Equal(1, world.Data.Stocks[popup.rewarditem_1]);
        Assert.Equal(1, world.Data.Stocks[popup.rewarditem_2]);

        // The close button is still hidden, so the back key must leave the popup open.
        world.BackKey();
        world.Game.Step();
        Assert.NotNull(world.Popup<StarChestPopup>());
        Assert.False(popup.closeButton!.ActiveSelf);

        Assert.True(world.Game.StepUntil(() => popup.closeButton.ActiveSelf, 600));
        Assert.Equal("20 / 20", gauge.StarText!.Value);
        Assert.True(popup.openButton!.ActiveSelf, "another chest is affordable");
        Assert.Equal("1", popup.showItemValue_0!.Value);
        world.Game.StepSeconds(1);
        Assert.Equal(world.Data.Gold, popup.userGold!.MyGold);

        var gold = world.Data.Gold;
        // The second call comes while the chest is opening and must not pay again: the count
        // becomes 2, not 3, and the gold rises once.
        popup.OneMoreOpen();
        popup.OneMoreOpen();
        Assert.Equal(2, world.Data.StarBoxOpenCount);
        Assert.Equal(gold + popup.goldValue, world.Data.Gold);
        world.Game.Step();
        Assert.Equal("0 / 20", gauge.StarText.Value);
        Assert.False(gauge.chestButton!.Interactable);

        Assert.True(world.Game.StepUntil(() => popup.closeButton.ActiveSelf, 600));
        Assert.False(popup.openButton.ActiveSelf);
        world.BackKey();
        Assert.True(world.Game.StepUntil(() => world.Popup<StarChestPopup>() is null, 120));
        Assert.Equal(2, world.Data.StarBoxOpenCount);
    }
}

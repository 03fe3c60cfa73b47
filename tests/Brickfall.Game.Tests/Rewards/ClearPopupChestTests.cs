/*
 * Clears stage 1 in worlds with chosen star totals and checks that the clear popup shows its chest
 * chip only when another chest can be afforded, while the shop button stays. It then clicks the
 * chest and the shop in turn, so the chip must also follow the raised opening count.
 */
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Rewards;

public sealed class ClearPopupChestTests
{
    [Theory]
    [InlineData(19, 0, false)]
    [InlineData(20, 0, true)]
    [InlineData(39, 1, false)]
    [InlineData(45, 1, true)]
    [InlineData(60, 1, true)]
    public void The_clear_popup_offers_a_chest_only_while_the_stars_buy_one(int stars, int opened, bool offered)
    {
        // Stage 1 holds its three stars already, so clearing it again leaves the count as it is.
        var world = TestWorld.Game().WithSave(p =>
        {
            p.SetLevelStartCount(1, 3);
            // Fills the rest in threes on distinct levels. For 20 stars, left runs 17, 14, 11, 8,
            // 5, 2, so levels 117 down to 102 get five threes and a two: 17, plus stage 1's three.
            for (var left = stars - 3; left > 0; left -= 3) p.SetLevelStartCount(100 + left, Math.Min(3, left));
            p.StarBoxOpenCount = opened;
        }).OpenStage(1);
        Assert.Equal(stars, world.Player.GetTotalStarCount());
        world.Popups.OnMissionClear(3, 40);
        world.H.StepSeconds(0.6);
        var clear = world.Popup<MissionClearPopup>()!;
        Assert.Equal(stars, world.Player.GetTotalStarCount());
        var chip = TestWorld.Child(clear, "Panel/Content/Extras/StarChest");
        var shop = TestWorld.Child(clear, "Panel/Content/Extras/Shop");
        Assert.True(shop.ActiveSelf);
        Assert.Equal(offered, chip.ActiveSelf);

        // The handler is called even when the chip is hidden; then no popup may open and the count
        // must stay.
        clear.OnClickStarChest();
        world.H.Step(2);
        Assert.Equal(offered, world.Popup<StarChestPopup>() is not null);
        Assert.Equal(offered ? opened + 1 : opened, world.Player.StarBoxOpenCount);
        Assert.Equal(StarChestStatus.Affordable(world.Player.GetTotalStarCount(), world.Player.StarBoxOpenCount), chip.ActiveSelf);

        clear.OnClickShopButton();
        world.H.Step();
        Assert.NotNull(world.Popup<ShopPopup>());
    }
}

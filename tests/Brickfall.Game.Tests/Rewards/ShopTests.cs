/*
 * Drives the shop popup as a player does: it opens from the main screen, expands its list, sells
 * packs and pays gold for a watched video. OpenShop returns the popup together with its world, and
 * Buy finds a pack's button by the pack's number. Purchases are checked first in the store and
 * then on the display, because the save must be complete before the gold counter starts to move.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Tests.Rewards;

public sealed class ShopTests
{
    private static (RewardWorld World, ShopPopup Shop) OpenShop(int gold, bool adsLoad = true)
    {
        var world = new RewardWorld(gold, adsLoad);
        world.Manager.OnClickShopMainButton();
        world.H.StepSeconds(0.3);
        return (world, world.Popup<ShopPopup>() ?? throw new InvalidOperationException("no shop"));
    }

    private static GameObject Buy(ShopPopup shop, int value) => RewardWorld.Child(shop, "Panel/Content/Packs/Viewport/Content/Pack" + value + "/Buy");

    [Fact]
    public void View_more_shows_the_booster_packs_and_lets_the_list_scroll()
    {
        var (world, shop) = OpenShop(500);
        // The shop raises this count while open, and closing has to bring it back to 0, as the end
        // of the test checks.
        Assert.Equal(1, world.Manager.notchCount);
        Assert.All(ShopPopupBuilder.FirstPacks, v => Assert.True(Buy(shop, v).ActiveInHierarchy));
        Assert.All(shop.viewMoreObject, o => Assert.False(o.ActiveSelf));
        Assert.False(shop.shopScrollRect!.Vertical);
        Assert.True(shop.rewardAdsButton!.GameObject.ActiveSelf);

        world.TapOn(shop.viewMoreButtonFrame!);
        Assert.All(shop.viewMoreObject, o => Assert.True(o.ActiveSelf));
        Assert.True(shop.shopScrollRect.Vertical);
        Assert.False(shop.viewMoreButtonFrame!.ActiveSelf);

        world.BackKey();
        Assert.True(world.H.StepUntil(() => world.Popup<ShopPopup>() is null, 60));
        Assert.Equal(0, world.Manager.notchCount);
    }

    [Theory]
    [InlineData(0, 1000, true)]
    [InlineData(6, 1000, true)]
    [InlineData(3, 149, false)]
    public void A_pack_is_paid_and_stocked_in_one_unit_before_the_gold_counts_down(int value, int gold, bool bought)
    {
        var (world, shop) = OpenShop(gold);
        if (value >= 4)
        {
            // The booster packs lie below the first four: the list glides up to show them.
            world.TapOn(shop.viewMoreButtonFrame!);
            world.H.StepSeconds(1);
        }
        // Read before the tap, since a pack adds three to whatever the player already holds.
        var stock = Brickfall.Game.Popups.InStage.ItemOffer.Stock(world.Player, value);
        var price = ItemPrices.Pack[value];
        world.Store.Ops.Clear();
        world.TapOn(Buy(shop, value));

        // The last arm stands for value 6, the only other pack among the cases.
        var stockKey = value switch { 0 => "ItemBigBall", 3 => "ItemMissile", _ => "BoosterThreeBall" };
        Assert.Equal(bought ? gold - price : gold, world.Saved("Gold"));
        Assert.Equal(bought ? stock + 3 : stock, Brickfall.Game.Popups.InStage.ItemOffer.Stock(world.Player, value));
        Assert.Equal(!bought, shop.shortOfGold!.GameObject.ActiveSelf);
        if (!bought)
        {
            // A refused purchase must not touch the store at all. With 149 gold the player is one
            // short, and the notice ends in that missing amount.
            Assert.Empty(world.Store.Ops);
            Assert.EndsWith(": 1", shop.shortOfGold.Value);
            return;
        }
        Assert.Equal(stock + 3, world.Saved(stockKey));
        Assert.True(world.WrittenInOneUnit("Gold", stockKey));
        Assert.Equal((stock + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), shop.stockTexts[value]!.Value);
        // Straight after the tap the counter must still be above the final amount although the
        // save already holds it; only then does it run down.
        Assert.True(shop.Gold!.MyGold > gold - price, "the display counts down after the save");
        Assert.True(world.H.StepUntil(() => shop.Gold.MyGold == gold - price, 60));
    }

    [Fact]
    public void A_watched_video_pays_free_gold_through_the_coin_popup_once()
    {
        var (world, shop) = OpenShop(20);
        world.TapOn(shop.rewardAdsButton!.GameObject);
        var video = world.Platform.Advertising.LatestRewarded(RewardWorld.ShopUnit)!;
        Assert.True(video.IsShowing);
        video.WatchToEnd();
        world.H.StepSeconds(0.6);
        // The gold is in the save as soon as the coin popup is there, so quitting during its
        // animation loses nothing.
        Assert.Equal(20 + ShopPopupBuilder.VideoGold, world.Saved("Gold"));
        Assert.NotNull(world.Popup<GetCoinPopup>());
        Assert.False(shop.rewardAdsButton.GameObject.ActiveSelf, "one video a visit");
    }
}

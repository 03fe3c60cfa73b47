/*
 * Covers the popup that sells item packs: when it opens, what a purchase changes and what happens
 * when gold is short. Prices come from the same table the game uses, indexed by item number, so
 * the tests hold if a price changes. Each test opens a stage with chosen gold and stock, raises
 * the popup through the stage or the popup manager, and then reads the save and the open popups.
 */
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

public class BuyItemPopupTests
{
    [Fact]
    public void An_empty_stock_asks_for_the_offer_and_buying_adds_three_without_using_the_item()
    {
        var w = InStageAds.World(gold: 500).OpenStage();
        w.Player.ItemFireBall = 0;
        var price = ItemPrices.Pack[1];

        w.Stage.ShowItemBuy(1);
        w.H.Step();
        var offer = w.Popup<BuyItemPopup>()!;
        Assert.Equal(1, offer._itemValues);
        Assert.True(offer._itemList[1].ActiveSelf && offer._itemShadow[1].ActiveSelf);
        // Together with the line above, this proves that item 1's picture is the single one lit.
        Assert.Equal(1, offer._itemList.Count(i => i.ActiveSelf));
        Assert.False(w.Stage.MoveAble);

        w.TapOn(TestWorld.Child(offer, "Panel/Buttons/Buy"));
        w.H.Step();

        Assert.Equal(500 - price, w.Player.Gold);
        Assert.Equal(3, w.Player.ItemFireBall);
        Assert.Equal("3", w.Stage.item3_Text!.Value);
        // Buying only fills the stock; a set flag here would mean the item had also been used.
        Assert.False(w.Board.isFire);
        Assert.Null(w.Popup<BuyItemPopup>());
        Assert.True(w.Stage.MoveAble);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    public void Too_little_gold_spends_nothing_and_opens_the_shop(int item, bool bigBall)
    {
        // One gold below the price, the closest amount that must still be refused.
        var w = InStageAds.World(gold: ItemPrices.Pack[item] - 1).OpenStage();
        w.Popups.OnClickBuyItem(item);
        w.H.Step();
        var offer = w.Popup<BuyItemPopup>()!;
        Assert.Equal(!bigBall, offer._itemShadow.Any(s => s.ActiveSelf)); // the big ball shows no shadow
        // Tuples compare by value, so one later assertion covers all three amounts.
        var before = (w.Player.ItemBigBall, w.Player.BoosterLife, w.Player.BoosterThreeBall);

        offer.BuyItem();
        w.H.Step();

        Assert.Equal(ItemPrices.Pack[item] - 1, w.Player.Gold);
        Assert.Equal(before, (w.Player.ItemBigBall, w.Player.BoosterLife, w.Player.BoosterThreeBall));
        Assert.Same(offer, w.Popup<BuyItemPopup>());
        // The stage's shop opens on top, where gold can be had.
        Assert.NotNull(w.Popup<Brickfall.Game.Popups.Rewards.ShopPopup>());
        Assert.StartsWith("Popup_Shop", w.OpenPopups[^1].Name);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void An_item_with_stock_shows_what_it_does_and_one_without_offers_the_purchase(int stock, bool info)
    {
        var w = InStageAds.World(gold: 0).OpenStage();
        w.Player.ItemFireBall = stock;
        w.Popups.OnClickUseItem(1);
        w.H.Step();

        var use = w.Popup<UseItemPopup>();
        Assert.Equal(info, use is not null);
        Assert.Equal(!info, w.Popup<BuyItemPopup>() is not null);
        // The row without stock ends here, as the rest concerns the popup that explains the item.
        if (use is null) return;
        Assert.Equal("Cross Bomb", use._itemName!.Value);
        Assert.True(use._itemList[1].ActiveSelf && use._itemShadow[1].ActiveSelf);
        w.H.PressKey(Key.Escape);
        // The two presses are kept 0.6 seconds apart so that the key's repeat delay cannot swallow
        // the second.
        w.H.StepSeconds(0.6);
        w.H.PressKey(Key.Escape);
        w.H.Step();
        Assert.Null(w.Popup<UseItemPopup>());
    }
}

/*
 * Builds the object tree of the item purchase popup and wires it to its BuyItemPopup component.
 * Build takes a standard frame, adds the component, fills its price table and lists, places the
 * widgets, then adds the buttons and the motion. The component's fields are set here, so a widget
 * left out leaves its field unassigned. Positions are measured from the content's centre with y
 * upwards, hence top is half the height.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>The purchase popup: the item with its shadow, name and use, the price of a pack of three, the player's gold, a video for free gold, Close and Buy.</summary>
public static class BuyItemPopupBuilder
{
    private const float ContentHeight = 470f;

    public static Prefab Prefab { get; } = new("Popup_ItemBuy", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_ItemBuy", Texts.Get("Buy", "Buy"), ContentHeight);
        var popup = frame.Root.AddComponent<BuyItemPopup>();
        // The target array must already be at least as long as Pack, or CopyTo throws.
        ItemPrices.Pack.CopyTo(popup._itemPrice, 0);
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.Gold = InStageWidgets.GoldChip(content, 180, top - 30);
        // Shadow and picture of item i take the same index in both lists, so they must be added in
        // step. All seven pairs share one spot.
        for (var i = 0; i < 7; i++)
        {
            var shadow = PopupWidgets.Picture(content, "Shadow" + i, InStagePictures.Shadow, 120, 30, 0, top - 175);
            popup._itemShadow.Add(shadow.GameObject);
            popup._itemList.Add(PopupWidgets.Picture(content, "Item" + i, InStagePictures.Item(i), 128, 128, 0, top - 110).GameObject);
        }
        popup._itemName = PopupWidgets.Label(content, "Name", "", PopupTheme.HeadingSize, PopupTheme.TextDark, 560, 56, 0, top - 220);
        popup._itemInfomation = PopupWidgets.Label(content, "Info", "", PopupTheme.SmallSize, PopupTheme.TextDark.WithAlpha(0.75f), 560, 60, 0, top - 272);

        // The pack size, coin and amount are placed relative to this row, so moving it moves all
        // three.
        var price = GameObject.CreateUi("Price", content, 260, 60);
        price.Transform.LocalPosition = new System.Numerics.Vector3(0, top - 330, 0);
        PopupWidgets.Label(price.Transform, "Pack", "× 3", PopupTheme.BodySize, PopupTheme.TextDark, 80, 50, -100, 0);
        PopupWidgets.Picture(price.Transform, "Coin", PopupPictures.Coin(), 44, 44, -30, 0);
        popup._itemPayGold = PopupWidgets.Label(price.Transform, "Gold", "0", PopupTheme.ScoreSize, PopupTheme.Gold, 140, 56, 70, 0,
            TextAlignment.Left, PopupTheme.GoldOutline);
        popup._shortOfGold = InStageWidgets.ShortOfGold(content, top - 375);
        // The "+100" is fixed text, not read from the reward, so a changed amount must be edited
        // here as well.
        popup.rewardAdsButton = InStageWidgets.VideoButton(content, "FreeGold", Texts.Get("FreeGold", "Free gold") + " +100", ERewardType.MAIN,
            300, 0, -top + 34, 64);

        frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        frame.AddButton("Buy", Texts.Get("Buy", "Buy"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.BuyItem(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

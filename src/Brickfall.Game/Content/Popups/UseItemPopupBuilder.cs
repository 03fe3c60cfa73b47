/*
 * Builds the item information popup: four shadow and picture pairs stacked in one place, matched
 * by index in two lists on UseItemPopup, with the info text, video button and Close below them.
 * Build hides none of the pairs; the component has them all to choose from.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>The item information popup: the name as its title, picture, what it does, a video button and Close.</summary>
public static class UseItemPopupBuilder
{
    private const float ContentHeight = 360f;

    public static Prefab Prefab { get; } = new("Popup_ItemUse", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_ItemUse", "", ContentHeight);
        var popup = frame.Root.AddComponent<UseItemPopup>();
        var content = frame.Content.Transform;
        // Half of 360, so offsets from the top edge put the pictures at 100, the shadows at 35 and
        // the info at -30.
        var top = ContentHeight / 2;
        for (var i = 0; i < 4; i++)
        {
            // The shadow covers 20 to 50 and the picture above it ends at 36, so the item slightly
            // overlaps its shadow.
            popup._itemShadow.Add(PopupWidgets.Picture(content, "Shadow" + i, InStagePictures.Shadow, 120, 30, 0, top - 145).GameObject);
            popup._itemList.Add(PopupWidgets.Picture(content, "Item" + i, InStagePictures.Item(i), 128, 128, 0, top - 80).GameObject);
        }
        // The item's name is the popup's title.
        popup._itemName = frame.Title;
        popup._itemInfomation = PopupWidgets.Label(content, "Info", "", PopupTheme.BodySize, PopupTheme.TextDark.WithAlpha(0.8f), 560, 80, 0, top - 210);
        // The amount is plain text joined to the translated caption; no number is passed to the
        // button as a reward.
        popup.rewardAdsButton = InStageWidgets.VideoButton(content, "FreeGold", Texts.Get("FreeGold", "Free gold") + " +100", ERewardType.MAIN,
            300, 0, -top + 34, 64);
        frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

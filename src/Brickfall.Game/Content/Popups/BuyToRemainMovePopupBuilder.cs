/*
 * Builds the offer to continue a stage and connects its widgets to BuyToRemainMovePopup. Gold and
 * video stand side by side as two ways to accept, and Give up sits in the frame's button row. The
 * component's fields are filled while the tree is built, and the close animation calls back into
 * the component.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>The continue offer: a heart, one more life for 500 gold or for a video, and Give up.</summary>
public static class BuyToRemainMovePopupBuilder
{
    private const float ContentHeight = 420f;

    public static Prefab Prefab { get; } = new("Popup_BuyToRemainMove", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_BuyToRemainMove", Texts.Get("ContinueQuestion", "Continue?"), ContentHeight);
        var popup = frame.Root.AddComponent<BuyToRemainMovePopup>();
        var content = frame.Content.Transform;
        var top = ContentHeight / 2;

        popup.Gold = InStageWidgets.GoldChip(content, 180, top - 30);
        PopupWidgets.Picture(content, "Heart", StageInfoPopupBuilder.BoosterPicture(0), 110, 110, 0, top - 100);
        PopupWidgets.Label(content, "Offer", Texts.Get("ContinueOffer", "Get one more life and keep playing"), PopupTheme.BodySize,
            PopupTheme.TextDark, 560, 50, 0, top - 190);

        // The label is formatted from ContinuePrice, so it follows that value; the invariant
        // culture keeps its format the same on each device. Centres at -140 and 140 with widths of
        // 260 leave 20 units between the two buttons.
        var gold = PopupWidgets.Button(content, "GoldContinue", BuyToRemainMovePopup.ContinuePrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PopupTheme.Primary, 260, () => { popup.OnButtonClick(); popup.OnClickGoldContinueStage(); }, -140, top - 290);
        PopupWidgets.Picture(gold.Transform, "Coin", PopupPictures.Coin(), 44, 44, -90, 0);
        popup.goldContinueButton = gold.GameObject;
        popup.rewardAdsButton = InStageWidgets.VideoButton(content, "AdsContinue", Texts.Get("WatchVideo", "Watch a video"), ERewardType.CONTINUE,
            260, 140, top - 290);
        // Points to the same button as the line above, as an object instead of a component, so
        // rewardAdsButton must be set first.
        popup.rewardContinueButton = popup.rewardAdsButton.GameObject;
        popup._shortOfGold = InStageWidgets.ShortOfGold(content, top - 370);

        frame.AddButton("GiveUp", Texts.Get("GiveUp", "Give up"), PopupTheme.Danger, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        // ContinueCheck hangs on the close animation at CloseTime, not on Give up, so a close that
        // does not play this animation would skip it.
        popup.animator = PopupMotion.Attach(frame, closeEvents: c => c.Event(PopupMotion.CloseTime, "ContinueCheck", popup.ContinueCheck));
        return frame.Root;
    }
}

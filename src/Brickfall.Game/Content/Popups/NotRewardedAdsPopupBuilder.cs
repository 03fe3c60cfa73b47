using Brickfall.Engine;
using Brickfall.Game.Content.Ads;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>The popup shown while a video loads: a ring, two lines and Cancel; in its failure state the lines say why and Close shows.</summary>
public static class NotRewardedAdsPopupBuilder
{
    private const float ContentHeight = 260f;

    public static Prefab Prefab { get; } = new("Popup_NotRewardedAds", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_NotRewardedAds", Texts.Get("Ads_Video", "Rewarded video"), ContentHeight);
        var popup = frame.Root.AddComponent<NotRewardedAdsPopup>();
        var content = frame.Content.Transform;
        var ring = PopupWidgets.Picture(content, "Waiting", AdPictures.Ring(PopupTheme.Secondary), 80, 80, 0, 80);
        popup.WaitingMark = ring.GameObject;
        popup.localize_0 = PopupWidgets.Label(content, "Line0", Texts.Get("Ads_Loading", "Loading the video..."), PopupTheme.BodySize,
            PopupTheme.TextDark, 560, 50, 0, -10);
        popup.localize_1 = PopupWidgets.Label(content, "Line1", Texts.Get("Ads_Wait", "One moment, please."), PopupTheme.SmallSize,
            PopupTheme.TextDark.WithAlpha(0.75f), 560, 40, 0, -60);
        PopupWidgets.Button(content, "Cancel", Texts.Get("Cancel", "Cancel"), PopupTheme.Secondary, 220,
            () => { popup.OnButtonClick(); popup.CancelShowReward(); }, 0, -ContentHeight / 2 + 34, 64);
        var close = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        popup.CloseButton = close.GameObject;
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

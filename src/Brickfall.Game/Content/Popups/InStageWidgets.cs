using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Ads;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Popups;

/// <summary>Parts the in-stage popups share: the player's gold chip, the video button and the short-of-gold line.</summary>
internal static class InStageWidgets
{
    /// <summary>A coin and the player's gold on a pale pill.</summary>
    public static UserGold GoldChip(Transform parent, float x, float y)
    {
        var chip = GameObject.CreateUi("UserGold", parent, 200, 56);
        chip.Transform.LocalPosition = new Vector3(x, y, 0);
        var back = chip.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        back.CornerRadius = 28;
        back.RaycastTarget = false;
        PopupWidgets.Picture(chip.Transform, "Coin", PopupPictures.Coin(), 40, 40, -70, 0);
        var display = chip.AddComponent<UserGold>();
        display.goldText = PopupWidgets.Label(chip.Transform, "Digits", "0", PopupTheme.BodySize, PopupTheme.TextDark, 130, 50, 20, 0, TextAlignment.Left);
        return display;
    }

    /// <summary>A pill that plays a video for a reward; its small yellow tag says it is an advertisement.</summary>
    public static RewardAdsButton VideoButton(Transform parent, string name, string label, ERewardType type, float width, float x, float y,
        float height = PopupTheme.ButtonHeight)
    {
        RewardAdsButton? reward = null;
        var button = PopupWidgets.Button(parent, name, label, PopupTheme.Secondary, width, () => reward?.ShowAds(), x, y, height);
        var tag = PopupWidgets.Picture(button.Transform, "AdTag", null, 48, 30, -width / 2 + 36, height / 2 - 8);
        tag.Color = Color.Hex("#FFD23F");
        tag.CornerRadius = 8;
        PopupWidgets.Label(tag.Transform, "Text", "AD", 18, Color.Hex("#10222E"), 48, 30);
        reward = button.GameObject.AddComponent<RewardAdsButton>();
        reward.RewardType = type;
        return reward;
    }

    /// <summary>A hidden line that says how much gold is missing.</summary>
    public static Text ShortOfGold(Transform parent, float y)
    {
        var text = PopupWidgets.Label(parent, "ShortOfGold", "", PopupTheme.SmallSize, PopupTheme.Danger, 560, 36, 0, y);
        text.GameObject.SetActive(false);
        return text;
    }
}

using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The review request, opened from the clear popup's way home: Rate us opens the game's store page and ends the
/// offer for good; either way, closing lets the clear popup go on to the main screen.
/// </summary>
public sealed class RateUsPopup : PopupSetting
{
    /// <summary>The operating system and the store page, set by the builder.</summary>
    public IOperatingSystemService? system;
    public string storePage = "";

    public override void OnPopupSetting() => SoundManager.PlayClip(s => s.DailyBonus);

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Opens the store page; the player is not asked again.</summary>
    public void OnClickReview()
    {
        if (string.IsNullOrWhiteSpace(storePage)) Host.Log.Once("No address is set for the store page");
        else system?.OpenUrl(storePage);
        if (PlayerData.GetInstance is { } player) player.IsRateUs = true;
        OffPopupSetting();
    }

    public override void OffPopupSetting()
    {
        base.OffPopupSetting();
        SoundManager.PlayClip(s => s.Popup);
        // The clear popup waits for this one before it leaves for the main screen.
        if (ParentManager is { } manager)
            foreach (var child in manager.Transform.Children)
                if (child.GameObject.GetComponent<MissionClearPopup>() is { } clear) clear._isRateUsProcess = false;
    }
}

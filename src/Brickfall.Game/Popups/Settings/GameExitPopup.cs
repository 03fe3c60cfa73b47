using Brickfall.Engine;
using Brickfall.Game.Services;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The main screen's back-key popup: asks before the game ends, shows the end banner while open. The save is
/// written to disk as it opens, so leaving from here loses nothing.
/// </summary>
public sealed class GameExitPopup : PopupSetting
{
    public PopupManager? popupManager;

    private bool closing;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        Host.Services.Get<IPreferenceStore>()?.Save();
        SoundManager.PlayClip(s => s.Popup);
        AdsManager.GetInstance?.ShowEndBanner();
    }

    public override void PressedBackKey() => OffPopupSetting();

    public override void OffPopupSetting()
    {
        if (closing) return;
        closing = true;
        SoundManager.PlayClip(s => s.Popup);
        EndBannerExit();
        base.OffPopupSetting();
    }

    public void EndBannerExit() => AdsManager.GetInstance?.HideEndBanner();

    /// <summary>Ends the program; the run writes the save out before the process ends.</summary>
    public void OnClickGameExit()
    {
        Host.Services.Get<IPreferenceStore>()?.Save();
        Host.Services.Get<IOperatingSystemService>()?.Quit();
        Host.Application.Quit();
    }

    public void OnClickMoreGame()
    {
        popupManager?.OnClickMoreGame();
        OffPopupSetting();
    }
}

using Brickfall.Engine;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The settings popup of the main screen: music, effect and push switches, the language choice and the version.
/// The games-service buttons (sign-in, sign-out, cloud save and load) stay hidden while the game has no games
/// service to offer them.
/// </summary>
public sealed class SetupPopup : PopupSetting
{
    /// <summary>Music volume while its switch is on.</summary>
    public const float MusicVolume = 0.8f;

    public Toggle? soundBGM, soundSFX, push;

    /// <summary>Switch pictures: [0] on, [1] off.</summary>
    public Sprite?[] bgmImage = new Sprite?[2], sfxImage = new Sprite?[2], pushImage = new Sprite?[2];

    /// <summary>The pictures shown beside the switches.</summary>
    public Image? soundBGMImageobj, soundSFXImageobj, pushImageobj;

    public GameObject? SaveButton, LoadButton, LoginButton, LogoutButton;

    /// <summary>Shows "v" and the application's version; may be empty.</summary>
    public Text? versionText;

    public PopupManager? popupManager;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        if (PlayerData.GetInstance is { } data)
        {
            Show(soundBGM, soundBGMImageobj, bgmImage, data.IsPlayBGM);
            Show(soundSFX, soundSFXImageobj, sfxImage, data.IsPlaySFX);
            Show(push, pushImageobj, pushImage, data.IsPush);
        }
        HideServiceButtons();
        SoundManager.PlayClip(s => s.Popup);
        if (versionText.IsAlive()) versionText!.Value = "v" + VersionText(Host.Services.Get<IOperatingSystemService>()?.ApplicationVersion);
    }

    /// <summary>The version as players read it: the build's source stamp after "+" is left off.</summary>
    public static string VersionText(string? applicationVersion)
    {
        var text = (applicationVersion ?? "").Trim();
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }

    public override void PressedBackKey() => OffPopupSetting();

    public override void OffPopupSetting()
    {
        SoundManager.PlayClip(s => s.Popup);
        base.OffPopupSetting();
    }

    /// <summary>A switch was flipped: its picture and the stored setting follow, and the volume at once.</summary>
    public void ChangeToggle(Toggle toggle)
    {
        if (toggle == soundBGM)
        {
            Show(null, soundBGMImageobj, bgmImage, toggle.IsOn);
            SoundSwitches.SetMusic(toggle.IsOn, MusicVolume);
        }
        else if (toggle == soundSFX)
        {
            Show(null, soundSFXImageobj, sfxImage, toggle.IsOn);
            SoundSwitches.SetEffects(toggle.IsOn);
        }
        else if (toggle == push)
        {
            Show(null, pushImageobj, pushImage, toggle.IsOn);
            if (PlayerData.GetInstance is { } data) data.IsPush = toggle.IsOn;
        }
    }

    public void OnClickPrivacyPoilicy() => popupManager?.OnClickPrivacyPolicy();

    public void OnClickServiceCenter() => popupManager?.OnClickServiceCenter();

    public void OnClickLanguage() => popupManager?.OnClickLanguage();

    public void OnClickSetup() => popupManager?.OnClickLanguage();

    // Nothing signs in yet: a button that could not do its job is not shown.
    private void HideServiceButtons()
    {
        foreach (var button in new[] { SaveButton, LoadButton, LoginButton, LogoutButton })
            if (button.IsAlive()) button!.SetActive(false);
    }

    private static void Show(Toggle? toggle, Image? icon, Sprite?[] pictures, bool on)
    {
        toggle?.SetIsOnWithoutNotify(on);
        if (icon.IsAlive() && pictures.Length > 1) icon!.Sprite = pictures[on ? 0 : 1];
    }
}

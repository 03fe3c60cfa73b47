using Brickfall.Engine;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The settings popup of the main screen: music, effect and push switches, the language choice, the games service
/// (sign in or out, cloud save and load, achievements and leaderboard), the privacy policy, support mail and the
/// version. Sign in and sign out swap with the service's state; without a games service its buttons are not shown.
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

    /// <summary>The achievements and leaderboard buttons.</summary>
    public GameObject? AchievementsButton, LeaderboardButton;

    /// <summary>Who is signed in ("Signed in as …" or "Not signed in"); may be empty.</summary>
    public Text? playerText;

    /// <summary>Shows "v" and the application's version; may be empty.</summary>
    public Text? versionText;

    public PopupManager? popupManager;

    /// <summary>What the games-service buttons do; null when no games service runs.</summary>
    public CloudButtons? cloud;

    private Services.Games.GameServiceManager? signIns;
    private (bool SignedIn, string? Name, GameLanguage Language)? shown;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        if (PlayerData.GetInstance is { } data)
        {
            Show(soundBGM, soundBGMImageobj, bgmImage, data.IsPlayBGM);
            Show(soundSFX, soundSFXImageobj, sfxImage, data.IsPlaySFX);
            Show(push, pushImageobj, pushImage, data.IsPush);
        }
        cloud ??= popupManager is null ? null : CloudButtons.ForCurrentScene(popupManager);
        if (cloud is null) HideServiceButtons();
        else
        {
            ShowSignIn(PlayerData.GetInstance?.IsServiceLogin ?? false);
            signIns = Services.Games.GameServiceManager.GetInstance;
            if (signIns is not null) signIns.SignInChanged += OnSignInChanged;
        }
        SoundManager.PlayClip(s => s.Popup);
        if (versionText.IsAlive()) versionText!.Value = "v" + VersionText(Host.Services.Get<IOperatingSystemService>()?.ApplicationVersion);
    }

    // The buttons follow the service itself: a sign-in that ends while the popup is open shows at once.
    protected override void Update()
    {
        if (cloud is not null && PlayerData.GetInstance is not null) ShowSignIn(cloud.SignedIn);
    }

    protected override void OnDestroy()
    {
        if (signIns is not null) signIns.SignInChanged -= OnSignInChanged;
    }

    private void OnSignInChanged(bool _)
    {
        if (cloud is not null) ShowSignIn(cloud.SignedIn);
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

    /// <summary>Signs in to the games service.</summary>
    public void OnClickLogin() => cloud?.SignIn();

    /// <summary>Signs out of the games service.</summary>
    public void OnClickLogout() => cloud?.SignOut();

    /// <summary>Saves the whole progress to the cloud (the notices say why not).</summary>
    public void OnClickSave() => cloud?.Save();

    /// <summary>Asks, then loads the cloud copy (the notices say why not).</summary>
    public void OnClickLoad() => cloud?.Load();

    /// <summary>The games service's achievements, through the manager's entry point for them.</summary>
    public void OnClickAchievements()
    {
        if (popupManager is not null) popupManager.OpenAchievement();
        else cloud?.ShowAchievements();
    }

    /// <summary>The games service's leaderboard.</summary>
    public void OnClickLeaderboard() => cloud?.ShowLeaderboard();

    private void ShowSignIn(bool signedIn)
    {
        var name = signedIn ? cloud?.PlayerName : null;
        var now = (signedIn, name, LocalizationService.For(Host).Language);
        if (shown == now) return;
        shown = now;
        if (LoginButton.IsAlive()) LoginButton!.SetActive(!signedIn);
        if (LogoutButton.IsAlive()) LogoutButton!.SetActive(signedIn);
        if (playerText.IsAlive())
            playerText!.Value = signedIn
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("Cloud_SignedInAs", "Signed in as {0}"), name ?? "")
                : Texts.Get("Cloud_NotSignedIn", "Not signed in");
    }

    // Without a games service its buttons could not do their job, so they are not shown.
    private void HideServiceButtons()
    {
        foreach (var button in new[] { SaveButton, LoadButton, LoginButton, LogoutButton, AchievementsButton, LeaderboardButton, playerText?.GameObject })
            if (button.IsAlive()) button!.SetActive(false);
    }

    private static void Show(Toggle? toggle, Image? icon, Sprite?[] pictures, bool on)
    {
        toggle?.SetIsOnWithoutNotify(on);
        if (icon.IsAlive() && pictures.Length > 1) icon!.Sprite = pictures[on ? 0 : 1];
    }
}

using System.Collections;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups.InStage;

/// <summary>
/// The pause popup of a stage (also what the back key opens in play): music and effect switches, leave for the main
/// screen, replay. It holds play while open and cannot be closed in its first 0.3 s, so the tap or key that opened it
/// cannot close it too.
/// </summary>
public sealed class GamePausePopup : PopupSetting, IGamePausePopup
{
    /// <summary>Seconds before the popup may close.</summary>
    public const float CloseLock = 0.3f;

    /// <summary>Music volume while its switch is on.</summary>
    public const float MusicVolume = 0.8f;

    public Toggle? _soundBGM, _soundSFX;
    public Image? _soundBGMImage, _soundSFXImage;

    /// <summary>Switch icons: [0] on, [1] off.</summary>
    public Sprite?[] _bgmImage = new Sprite?[2], _sfxImage = new Sprite?[2];

    /// <summary>Closing is allowed.</summary>
    public bool isOffValue { get; set; }

    public Animator? animator;
    public PopupManager? popupManager;

    private bool counted, closing, leaving;

    public override void OnPopupSetting()
    {
        popupManager ??= ParentManager;
        if (animator is not null && animator.HasParameter("Pause")) animator.SetTrigger("Pause");
        popupManager?.SetNotchHighlight(true);
        ToggleCheck();
        SoundManager.PlayClip(s => s.Popup);
        isOffValue = false;
        StartCoroutine(OffLock());
        if (StageManager.GetInstance is { } stage)
        {
            stage.OnPopup();
            counted = true;
        }
    }

    private IEnumerator OffLock()
    {
        yield return new WaitForSeconds(CloseLock);
        isOffValue = true;
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Closes the popup (the close button and the back key); ignored in its first 0.3 s.</summary>
    public override void OffPopupSetting()
    {
        if (!isOffValue || closing) return;
        closing = true;
        popupManager?.SetNotchHighlight(false);
        SoundManager.PlayClip(s => s.Popup);
        if (animator is not null && animator.HasParameter(OffTrigger)) animator.SetTrigger(OffTrigger);
        else
        {
            OffAnimationEnd();
            Destroy(GameObject);
        }
    }

    /// <summary>The end of the closing animation: play may run again.</summary>
    public void OffAnimationEnd()
    {
        if (!counted) return;
        counted = false;
        StageManager.GetInstance?.OffPopup();
    }

    // A popup removed without its closing animation (a scene change) must not keep play held.
    protected override void OnDestroy() => OffAnimationEnd();

    /// <summary>Sets the switches off where the player data says they are off.</summary>
    public void ToggleCheck()
    {
        var data = PlayerData.GetInstance;
        if (data is null) return;
        Show(_soundBGM, _soundBGMImage, _bgmImage, data.IsPlayBGM);
        Show(_soundSFX, _soundSFXImage, _sfxImage, data.IsPlaySFX);
    }

    /// <summary>A switch was flipped.</summary>
    public void ChangeToggle(Toggle toggle)
    {
        if (toggle == _soundBGM)
        {
            Show(null, _soundBGMImage, _bgmImage, toggle.IsOn);
            SoundSwitches.SetMusic(toggle.IsOn, MusicVolume);
        }
        else if (toggle == _soundSFX)
        {
            Show(null, _soundSFXImage, _sfxImage, toggle.IsOn);
            SoundSwitches.SetEffects(toggle.IsOn);
        }
    }

    /// <summary>Leaves the stage for the main screen (after the stage interstitial) and ends the run of clears.</summary>
    public void OnClickGoMain()
    {
        if (leaving) return;
        leaving = true;
        if (AdsManager.GetInstance is { } ads)
        {
            ads.HideBanner();
            ads.ShowInterstitialAds();
        }
        popupManager?.CallLoadingTutorialPop("MainScene", 0);
        GetStarManager.ClearCount = 0;
    }

    /// <summary>Plays the same stage again from its start (every second replay shows the replay interstitial).</summary>
    public void OnClickRePlay()
    {
        if (leaving) return;
        leaving = true;
        AdsManager.GetInstance?.ShowContinueStage();
        if (StageManager.GetInstance is not null) popupManager?.CallLoadingTutorialPop("GameScene", 0);
        GetStarManager.ClearCount = 0;
    }

    private static void Show(Toggle? toggle, Image? icon, Sprite?[] pictures, bool on)
    {
        toggle?.SetIsOnWithoutNotify(on);
        if (icon.IsAlive() && pictures.Length > 1) icon!.Sprite = pictures[on ? 0 : 1];
    }
}

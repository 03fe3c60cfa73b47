using System.Collections;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The front screen, shown once per run on the first visit of the main scene: picks the language on a first start,
/// holds the screen for the Korean terms, opens, and on Play closes and, once closed, hands over to the weekly bonus.
/// </summary>
public sealed class IntroController : Component
{
    public const string OpenTrigger = "Open";
    public const string FirstTrigger = "First";
    public const string CloseTrigger = "Close";

    /// <summary>The scene's popup manager, wired by the builder.</summary>
    public IFrontPopups? _popupManager;

    /// <summary>The front screen's object tree, wired by the builder.</summary>
    public GameObject? _activeParnetObject;

    /// <summary>The front screen's animator (triggers "Open", "First", "Close"), wired by the builder.</summary>
    public Animator? animator;

    /// <summary>The weekly-bonus popup opened at Play, if one was due.</summary>
    public GameObject? _weeklyPop;

    /// <summary>The Korean terms popup was opened at this start.</summary>
    public bool _isFirst;

    /// <summary>The opening animation has been started.</summary>
    public bool _openStart;

    /// <summary>Play was pressed.</summary>
    public bool _onClickButton;

    protected override void Start()
    {
        if (!LoadingImageManager._isGameStart)
        {
            var before = SceneStates.BeforeSceneName;
            if (before != FrontScenes.ThemeScene && before != FrontScenes.MainScene) SoundManager.GetInstance?.PlayBGM(0);
            if (_weeklyPop.IsAlive()) Destroy(_weeklyPop);
            GameObject.SetActive(false);
            return;
        }
        var player = PlayerData.GetInstance;
        if (player is null) return;
        if (player.NumLanguage == LanguageNumbers.Korean && !player.IsTermsOfUse_KR)
        {
            // Without the popup templates the terms cannot be shown; holding the screen would leave it shut for good.
            if (_popupManager is { HasPopupList: true } popups)
            {
                popups.OnClickPrivacyPolicy_KR();
                _isFirst = true;
            }
            return;
        }
        if (player.NumLanguage != 0) return;
        var system = Host.Services.Get<IOperatingSystemService>()?.SystemLanguage;
        var number = LanguageNumbers.FromSystemLanguage(system);
        if (number == LanguageNumbers.Korean)
        {
            if (!player.IsTermsOfUse_KR && _popupManager is { HasPopupList: true } popups)
            {
                popups.OnClickPrivacyPolicy_KR();
                _isFirst = true;
                player.NumLanguage = LanguageNumbers.Korean;
            }
        }
        else if (number != 0) player.NumLanguage = number;
    }

    protected override void Update()
    {
        if (_openStart) return;
        if (_isFirst)
        {
            var player = PlayerData.GetInstance;
            if (player is null || player.NumLanguage != LanguageNumbers.Korean || !player.IsTermsOfUse_KR) return;
            animator?.SetTrigger(FirstTrigger);
        }
        else animator?.SetTrigger(OpenTrigger);
        _openStart = true;
    }

    /// <summary>The front screen's Play button; only the first press counts.</summary>
    public void OnClickPlay()
    {
        if (_onClickButton) return;
        _onClickButton = true;
        StartCoroutine(Close());
    }

    private IEnumerator Close()
    {
        yield return new WaitForSeconds(0.1f);
        LoadingImageManager._isGameStart = false;
        animator?.SetTrigger(CloseTrigger);
        SoundManager.GetInstance?.PlayBGM(0);
    }

    /// <summary>Called when the closing animation ends: the front screen goes away, the weekly bonus stays up.</summary>
    public void OffActive()
    {
        SoundManager.GetInstance?.PlayBGM(0);
        _activeParnetObject?.SetActive(false);
        LoadingImageManager._isGameStart = false;
        // The day's bonus comes once the front screen has gone, so it never opens behind it or under a question the
        // player raised meanwhile (the gate leaves the day unspent then).
        _weeklyPop ??= _popupManager?.CallWeeklyBonus();
        // The bonus gate stamped today when it opened the popup, so a popup that exists now is today's: keep it shown.
        if (_weeklyPop.IsAlive() && !_weeklyPop.ActiveSelf) _weeklyPop.SetActive(true);
    }
}

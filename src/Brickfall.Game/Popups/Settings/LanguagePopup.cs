using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The language choice: one switch per language in language-number order; switching one on applies that language
/// to every text at once and stores it.
/// </summary>
public sealed class LanguagePopup : PopupSetting
{
    /// <summary>The switches, entry i for language number i + 1.</summary>
    public Toggle[] language = [];

    public GameObject? languageFrame;

    public override void OnPopupSetting()
    {
        var data = PlayerData.GetInstance;
        int index;
        if (data is not null && data.NumLanguage != 0) index = data.NumLanguage - 1;
        else
        {
            var number = LanguageNumbers.FromSystemLanguage(Host.Services.Get<IOperatingSystemService>()?.SystemLanguage);
            index = number is > 0 and <= 15 ? number - 1 : 0;
            if (data is not null) data.NumLanguage = index + 1;
        }
        if (index >= 0 && index < language.Length) language[index].SetIsOnWithoutNotify(true);
        SoundManager.PlayClip(s => s.Popup);
    }

    /// <summary>A switch changed: the one switched on becomes the language.</summary>
    public void LanguageSave(Toggle toggle)
    {
        if (!toggle.IsOn || LanguageManager.GetInstance is not { } manager) return;
        var index = Array.IndexOf(language, toggle);
        if (index >= 0) manager.SetLanguage(index + 1);
    }

    public override void PressedBackKey() => OffPopupSetting();

    public override void OffPopupSetting()
    {
        SoundManager.PlayClip(s => s.Popup);
        base.OffPopupSetting();
    }
}

using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Popups.Settings;

/// <summary>
/// The consent asked of Korean players at their first start: every switch must be on before the confirm button
/// (or the back key) closes it and records the consent. The front screen waits for it.
/// </summary>
public sealed class PrivacyPolicyPopup : PopupSetting
{
    /// <summary>The consent switches, set by the builder.</summary>
    public Toggle[] _toggleList = [];

    /// <summary>The confirm button, set by the builder; it looks disabled until every switch is on.</summary>
    public Button? confirmButton;

    /// <summary>The popup manager, set by the builder (the parent manager when empty).</summary>
    public PopupManager? popupManager;

    /// <summary>True when every consent switch is on.</summary>
    public bool AllAgreed => _toggleList.Length > 0 && _toggleList.All(t => t.IsOn);

    public override void OnPopupSetting() => Refresh();

    public override void OnButtonClick() { }

    public override void PressedBackKey() => PrivacyCheck();

    public override void OffPopupSetting() => Destroy(GameObject);

    /// <summary>A switch changed: the confirm button follows.</summary>
    public void Refresh()
    {
        if (!confirmButton.IsAlive()) return;
        confirmButton!.Interactable = AllAgreed;
        // The pill's colour is its picture's, which the grey look does not reach: it fades instead.
        if (confirmButton.TargetGraphic is { } look) look.Color = Color.White.WithAlpha(AllAgreed ? 1f : 0.45f);
    }

    /// <summary>
    /// The confirm button: with every switch on, closes and records the consent. It counts as the Korean consent when
    /// the device or the game speaks Korean (the gate opens for either), else as the European one.
    /// </summary>
    public void PrivacyCheck()
    {
        if (!AllAgreed) return;
        OffPopupSetting();
        if (PlayerData.GetInstance is not { } player) return;
        var device = LanguageNumbers.FromSystemLanguage(Host.Services.Get<IOperatingSystemService>()?.SystemLanguage);
        if (device == LanguageNumbers.Korean || player.NumLanguage == LanguageNumbers.Korean) player.IsTermsOfUse_KR = true;
        else player.IsTermsOfUse_EU = true;
    }

    /// <summary>Opens the privacy-policy page.</summary>
    public void PrivacyPolicyOpenRUL() => (popupManager ?? ParentManager)?.OnClickPrivacyPolicy();
}

namespace Brickfall.Game.Popups.Cloud;

/// <summary>The popup around the sign-in panel: signing in or cancelling closes it; the back key cancels.</summary>
public sealed class SignInPopup : PopupSetting
{
    /// <summary>The panel, set by the builder.</summary>
    public Login? login;

    public override void OnPopupSetting() => Services.SoundManager.PlayClip(s => s.Popup);

    public override void PressedBackKey() => OnClickCancel();

    /// <summary>Signs in with the typed name and closes; an empty name keeps the popup open.</summary>
    public void OnClickSignIn()
    {
        if (login?.OnClickSignIn() == true) OffPopupSetting();
    }

    /// <summary>Closes without signing in.</summary>
    public void OnClickCancel()
    {
        login?.OnClickCancel();
        OffPopupSetting();
    }
}

using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Widgets = Brickfall.Game.Content.Style.Widgets;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Cloud;

namespace Brickfall.Game.Content.Cloud;

/// <summary>
/// The desktop games service's sign-in panel: the player's name in a field (the last one or the system user's) and
/// Sign in / Cancel. Opened over the current scene whenever the service asks who is signing in.
/// </summary>
public static class SignInPopupBuilder
{
    private const float ContentHeight = 190f;

    public static Prefab Prefab { get; } = new("Popup_SignIn", Build);

    /// <summary>Lets the desktop service ask through this panel from now on.</summary>
    public static void Follow(LocalGamesService local)
    {
        local.SignInPrompt = (suggested, answer) =>
        {
            // Outside a scene with popups (the start-up) a remembered player is simply signed in again.
            var manager = PopupManager.GetInstance;
            if (manager is null)
            {
                answer(suggested);
                return;
            }
            var popup = manager.Instantiate(Prefab, manager.Transform).GetComponent<SignInPopup>()!;
            popup.login!.Ask(suggested, answer);
        };
    }

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_SignIn", Texts.Get("Cloud_SignIn", "Sign in"), ContentHeight);
        Widgets.Localized(frame.Title, "Cloud_SignIn");
        var popup = frame.Root.AddComponent<SignInPopup>();
        var login = frame.Panel.AddComponent<Login>();
        popup.login = login;
        var content = frame.Content.Transform;

        var prompt = PopupWidgets.Label(content, "Prompt", Texts.Get("SignIn_Name", "Your player name"), PopupTheme.BodySize,
            PopupTheme.TextDark, 560, 60, 0, 55);
        Widgets.Localized(prompt, "SignIn_Name");
        var field = Widgets.InputField(content, 0, -35, 520, "", name: "NameField");
        field.CharacterLimit = Engine.Platform.GamesService.PlayerNames.MaxLength;
        field.GameObject.GetComponent<Image>()!.Color = PopupTheme.HeaderBand;
        // Enter in the field signs in, as the button does; leaving the field by a tap elsewhere does not.
        field.EndEdit += _ => { if (field.Host.Input.GetKeyDown(Key.Enter)) popup.OnClickSignIn(); };
        login.nameField = field;

        var cancel = frame.AddButton("Cancel", Texts.Get("Cancel", "Cancel"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OnClickCancel(); });
        Widgets.Localized(cancel.GameObject.GetComponentInChildren<Text>()!, "Cancel");
        var signIn = frame.AddButton("SignIn", Texts.Get("Cloud_SignIn", "Sign in"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OnClickSignIn(); });
        Widgets.Localized(signIn.GameObject.GetComponentInChildren<Text>()!, "Cloud_SignIn");
        login._androidSignInObj = signIn.GameObject;
        // The panel's second sign-in (another platform's account) has no service here; Login hides it.
        var other = PopupWidgets.Button(content, "SignInOther", Texts.Get("Cloud_SignIn", "Sign in"), PopupTheme.Secondary, 300, () => { }, 0, -100, 64);
        login._iosSignInObj = other.GameObject;
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

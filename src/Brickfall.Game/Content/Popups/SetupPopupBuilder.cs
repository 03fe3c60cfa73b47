/*
 * Builds the settings popup as a column of fixed positions and connects each control to a
 * SetupPopup component. SwitchRow makes the three switch rows, Half makes the paired cloud and
 * games-service buttons, and Localized ties a button's label to a translation term and lets it
 * shrink to fit. Build stores the controls the component has to change later, such as the icons,
 * the player label and the sign-in buttons, in its fields. Click handlers call OnButtonClick first
 * and the specific action second.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Controls;
using Brickfall.Game.Popups.Settings;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The settings popup: music, sound and notification switches, the language button, the games-service block (who is
/// signed in, sign in or out, cloud save and load, achievements and leaderboard), privacy policy and support mail,
/// and the version.
/// </summary>
public static class SetupPopupBuilder
{
    private const float ContentHeight = 860f;
    /// <summary>
    /// Two columns centred at -141 and 141, each 262 wide, run from -272 to -10 and from 10 to 272,
    /// leaving a gap of 20 between them.
    /// </summary>
    private const float HalfWidth = 262f, HalfX = 141f, HalfHeight = 84f;

    public static Prefab Prefab { get; } = new("Popup_Setup_AOS", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Setup_AOS", Texts.Get("Settings", "Settings"), ContentHeight);
        Widgets.Localized(frame.Title, "Settings");
        var popup = frame.Root.AddComponent<SetupPopup>();
        var content = frame.Content.Transform;

        // In the three icon arrays index 0 is the on picture and index 1 the off picture. The rows
        // start with index 0 to match their switches, which are created on.
        popup.bgmImage = [InStagePictures.Music(true), InStagePictures.Music(false)];
        popup.sfxImage = [InStagePictures.Sound(true), InStagePictures.Sound(false)];
        popup.pushImage = [Bell(true), Bell(false)];
        (popup.soundBGM, popup.soundBGMImageobj) = SwitchRow(content, "Music", "Music", 370, popup.bgmImage[0]);
        (popup.soundSFX, popup.soundSFXImageobj) = SwitchRow(content, "Sound", "Sound", 258, popup.sfxImage[0]);
        (popup.push, popup.pushImageobj) = SwitchRow(content, "Push", "Notifications", 146, popup.pushImage[0]);
        // Hooked up after all three switches are stored in the popup, so no handler can run while
        // a field is still unset. The loop variable is new on each pass, so each handler passes
        // its own switch to ChangeToggle.
        foreach (var toggle in new[] { popup.soundBGM, popup.soundSFX, popup.push })
            toggle.ValueChanged += _ => { popup.OnButtonClick(); popup.ChangeToggle(toggle); };

        var languageButton = PopupWidgets.Button(content, "LanguageButton", Texts.Get("Language", "Language"), PopupTheme.Secondary, 360,
            () => { popup.OnButtonClick(); popup.OnClickLanguage(); }, 0, 40);
        Localized(languageButton, "Language");

        // The games service: who is signed in, with sign in and sign out in one place (one shows at a time).
        var band = GameObject.CreateUi("ServiceRow", content, 540, 100);
        // The content's origin is its centre, so y falls from 370 for the first switch to negative
        // values here. Anything moved has to keep clear of its neighbours by hand, since no layout
        // component spaces these rows.
        band.Transform.LocalPosition = new Vector3(0, -72, 0);
        var back = band.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        back.CornerRadius = 30;
        back.RaycastTarget = false;
        // Fitted but not bound to a term, unlike the button labels, so its text is left to whoever
        // writes to playerText.
        popup.playerText = LabelFit.On(PopupWidgets.Label(band.Transform, "Player", Texts.Get("Cloud_NotSignedIn", "Not signed in"),
            PopupTheme.SmallSize, PopupTheme.TextDark, 290, 80, -105, 0, TextAlignment.Left));
        // Sign in and Sign out have the same place and size, so one must be hidden whenever the
        // other shows. The starting state matches the "Not signed in" label: Sign in visible, Sign
        // out hidden.
        popup.LoginButton = Localized(PopupWidgets.Button(band.Transform, "LoginButton", Texts.Get("Cloud_SignIn", "Sign in"),
            PopupTheme.Primary, 210, () => { popup.OnButtonClick(); popup.OnClickLogin(); }, 150, 0, 72), "Cloud_SignIn").GameObject;
        popup.LogoutButton = Localized(PopupWidgets.Button(band.Transform, "LogoutButton", Texts.Get("Cloud_SignOut", "Sign out"),
            PopupTheme.Danger, 210, () => { popup.OnButtonClick(); popup.OnClickLogout(); }, 150, 0, 72), "Cloud_SignOut").GameObject;
        popup.LogoutButton.SetActive(false);

        popup.SaveButton = Half(content, "SaveButton", "Cloud_Save", "Save", PopupTheme.Primary, -HalfX, -184, popup.OnClickSave, popup);
        popup.LoadButton = Half(content, "LoadButton", "Cloud_Load", "Load from cloud", PopupTheme.Primary, HalfX, -184, popup.OnClickLoad, popup);
        popup.AchievementsButton = Half(content, "AchievementsButton", "Achievements", "Achievements", PopupTheme.Secondary, -HalfX, -280,
            popup.OnClickAchievements, popup);
        popup.LeaderboardButton = Half(content, "LeaderboardButton", "Leaderboard", "Leaderboard", PopupTheme.Secondary, HalfX, -280,
            popup.OnClickLeaderboard, popup);

        // The outside pages: quieter, smaller buttons.
        var quiet = PopupTheme.StarEmpty.Scaled(0.62f);
        Localized(PopupWidgets.Button(content, "PrivacyButton", Texts.Get("Privacy_Policy", "Privacy policy"), quiet, HalfWidth,
            () => { popup.OnButtonClick(); popup.OnClickPrivacyPoilicy(); }, -HalfX, -368, 60), "Privacy_Policy");
        Localized(PopupWidgets.Button(content, "SupportButton", Texts.Get("Support", "Support mail"), quiet, HalfWidth,
            () => { popup.OnButtonClick(); popup.OnClickServiceCenter(); }, HalfX, -368, 60), "Support");

        // Centred at -430 + 14 = -416, just under the outside page buttons, whose lower edge is at
        // -398. The bare "v" is a starting text.
        popup.versionText = PopupWidgets.Label(content, "Version", "v", PopupTheme.SmallSize, PopupTheme.StarEmpty.Scaled(0.7f),
            300, 34, 0, -ContentHeight / 2 + 14);

        var close = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        Widgets.Localized(close.GameObject.GetComponentInChildren<Text>()!, "Close");
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    /// <summary>
    /// Makes one button of a two-column pair. The popup is passed along with the action so that
    /// OnButtonClick can run before it, and the game object is returned because the popup's fields
    /// hold objects, not buttons.
    /// </summary>
    private static GameObject Half(Transform content, string name, string term, string english, Color fill, float x, float y,
        Action click, SetupPopup popup)
    {
        var button = PopupWidgets.Button(content, name, Texts.Get(term, english), fill, HalfWidth, () => { popup.OnButtonClick(); click(); }, x, y, HalfHeight);
        // Sized down before Localized attaches the fitting, so that the fitting is added to a
        // label already at 30.
        button.GameObject.GetComponentInChildren<Text>()!.FontSize = 30;
        return Localized(button, term).GameObject;
    }

    // A button label that follows the language and shrinks to fit a long translation.
    private static Button Localized(Button button, string term)
    {
        // Relies on the button having a Text below it; without one the calls that follow would
        // fail on null. The button is returned so the call can wrap its creation.
        var label = button.GameObject.GetComponentInChildren<Text>()!;
        Widgets.Localized(label, term);
        LabelFit.On(label);
        return button;
    }

    /// <summary>
    /// The term serves as both the translation key and the English fallback, so it must be readable
    /// English. The name only labels the objects: "Push" with the term "Notifications" gives
    /// PushRow and PushToggle.
    /// </summary>
    private static (Toggle, Image) SwitchRow(Transform content, string name, string term, float y, Sprite? icon)
    {
        var row = GameObject.CreateUi(name + "Row", content, 540, 100);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var back = row.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        back.CornerRadius = 30;
        back.RaycastTarget = false;
        var image = PopupWidgets.Picture(row.Transform, "Icon", icon, 64, 64, -220, 0);
        var label = PopupWidgets.Label(row.Transform, "Label", Texts.Get(term, term), PopupTheme.BodySize, PopupTheme.TextDark, 260, 60, -40, 0, TextAlignment.Left);
        Widgets.Localized(label, term);
        var toggle = Widgets.Toggle(row.Transform, 190, 0, on: true, name: name + "Toggle");
        return (toggle, image);
    }

    /// <summary>The notification icon: a bell, struck through when off.</summary>
    private static Sprite Bell(bool on) => new PictureSprite(on ? "BellOn" : "BellOff").Layer((p, r, tint) =>
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        var ink = (on ? PopupTheme.Secondary : PopupTheme.StarEmpty) * tint;
        // The dome is a circle whose lower half is covered by a rectangle of the same width,
        // starting at the circle's centre. The rim begins at 0.14, slightly above the body's end
        // at 0.16, so no seam shows.
        p.FillCircle(c + new Vector2(0, -s * 0.06f), s * 0.24f, ink);
        p.FillRect(new RectF(c.X - s * 0.24f, c.Y - s * 0.06f, s * 0.48f, s * 0.22f), ink);
        p.FillRect(new RectF(c.X - s * 0.34f, c.Y + s * 0.14f, s * 0.68f, s * 0.08f), ink);
        p.FillCircle(c + new Vector2(0, s * 0.3f), s * 0.08f, ink);
        // Drawn last so that the stroke crosses over the bell.
        if (!on) p.Line(new Vector2(r.X + s * 0.15f, r.Y + s * 0.15f), new Vector2(r.X + s * 0.85f, r.Y + s * 0.85f), s * 0.08f, PopupTheme.Danger * tint);
    });
}

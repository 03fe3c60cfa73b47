using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Settings;

namespace Brickfall.Game.Content.Popups;

/// <summary>The settings popup: music, sound and notification switches, the language button and the version.</summary>
public static class SetupPopupBuilder
{
    private const float ContentHeight = 500f;

    public static Prefab Prefab { get; } = new("Popup_Setup_AOS", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Setup_AOS", Texts.Get("Settings", "Settings"), ContentHeight);
        Widgets.Localized(frame.Title, "Settings");
        var popup = frame.Root.AddComponent<SetupPopup>();
        var content = frame.Content.Transform;

        popup.bgmImage = [InStagePictures.Music(true), InStagePictures.Music(false)];
        popup.sfxImage = [InStagePictures.Sound(true), InStagePictures.Sound(false)];
        popup.pushImage = [Bell(true), Bell(false)];
        (popup.soundBGM, popup.soundBGMImageobj) = SwitchRow(content, "Music", "Music", 185, popup.bgmImage[0]);
        (popup.soundSFX, popup.soundSFXImageobj) = SwitchRow(content, "Sound", "Sound", 70, popup.sfxImage[0]);
        (popup.push, popup.pushImageobj) = SwitchRow(content, "Push", "Notifications", -45, popup.pushImage[0]);
        foreach (var toggle in new[] { popup.soundBGM, popup.soundSFX, popup.push })
            toggle.ValueChanged += _ => { popup.OnButtonClick(); popup.ChangeToggle(toggle); };

        var languageButton = PopupWidgets.Button(content, "LanguageButton", Texts.Get("Language", "Language"), PopupTheme.Secondary, 360,
            () => { popup.OnButtonClick(); popup.OnClickLanguage(); }, 0, -150);
        Widgets.Localized(languageButton.GameObject.GetComponentInChildren<Text>()!, "Language");

        // The games-service controls are made so the popup can show them once a service signs in; hidden for now.
        popup.LoginButton = ServiceButton(content, "LoginButton");
        popup.LogoutButton = ServiceButton(content, "LogoutButton");
        popup.SaveButton = ServiceButton(content, "SaveButton");
        popup.LoadButton = ServiceButton(content, "LoadButton");

        popup.versionText = PopupWidgets.Label(content, "Version", "v", PopupTheme.SmallSize, PopupTheme.StarEmpty.Scaled(0.7f),
            300, 36, 0, -ContentHeight / 2 + 18);

        var close = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        Widgets.Localized(close.GameObject.GetComponentInChildren<Text>()!, "Close");
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    private static GameObject ServiceButton(Transform content, string name)
    {
        var go = GameObject.CreateUi(name, content, 10, 10);
        go.SetActive(false);
        return go;
    }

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
        p.FillCircle(c + new Vector2(0, -s * 0.06f), s * 0.24f, ink);
        p.FillRect(new RectF(c.X - s * 0.24f, c.Y - s * 0.06f, s * 0.48f, s * 0.22f), ink);
        p.FillRect(new RectF(c.X - s * 0.34f, c.Y + s * 0.14f, s * 0.68f, s * 0.08f), ink);
        p.FillCircle(c + new Vector2(0, s * 0.3f), s * 0.08f, ink);
        if (!on) p.Line(new Vector2(r.X + s * 0.15f, r.Y + s * 0.15f), new Vector2(r.X + s * 0.85f, r.Y + s * 0.85f), s * 0.08f, PopupTheme.Danger * tint);
    });
}

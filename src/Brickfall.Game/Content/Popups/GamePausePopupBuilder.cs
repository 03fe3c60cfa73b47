/*
 * Builds the pause popup as a prefab whose Build runs with the parent it is given. Build takes the
 * frame from PopupFrameBuilder, adds the GamePausePopup component and fills its public fields with
 * the pictures, switches and animator it works with. SwitchRow makes one labelled row and hands
 * back the switch and its icon. The switches and buttons hold no logic of their own: they call
 * OnButtonClick and then the popup method for the action.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;

namespace Brickfall.Game.Content.Popups;

/// <summary>The pause popup: music and sound switches, then Home, Retry and Continue.</summary>
public static class GamePausePopupBuilder
{
    private const float ContentHeight = 260f;

    public static Prefab Prefab { get; } = new("Popup_GamePause", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_GamePause", Texts.Get("Pause", "Pause"), ContentHeight);
        var popup = frame.Root.AddComponent<GamePausePopup>();
        var content = frame.Content.Transform;
        // Index 0 is the picture for on, index 1 the one for off. The arrays must be filled before
        // the rows below, which take element 0 because SwitchRow builds its switch turned on.
        popup._bgmImage = [InStagePictures.Music(true), InStagePictures.Music(false)];
        popup._sfxImage = [InStagePictures.Sound(true), InStagePictures.Sound(false)];
        (popup._soundBGM, popup._soundBGMImage) = SwitchRow(content, "Music", Texts.Get("Music", "Music"), 60, popup._bgmImage[0]);
        (popup._soundSFX, popup._soundSFXImage) = SwitchRow(content, "Sound", Texts.Get("Sound", "Sound"), -60, popup._sfxImage[0]);
        var music = popup._soundBGM;
        var sound = popup._soundSFX;
        // The handler ignores the new value and passes the switch itself, so one ChangeToggle
        // serves both rows. It is attached after the switch is built, so building it on does not
        // reach ChangeToggle from here.
        music.ValueChanged += _ => { popup.OnButtonClick(); popup.ChangeToggle(music); };
        sound.ValueChanged += _ => { popup.OnButtonClick(); popup.ChangeToggle(sound); };

        frame.AddButton("Home", Texts.Get("Home", "Home"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OnClickGoMain(); });
        frame.AddButton("Replay", Texts.Get("Retry", "Retry"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OnClickRePlay(); });
        frame.AddButton("Continue", Texts.Get("Continue", "Continue"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });

        popup.animator = PopupMotion.Attach(frame, closeEvents: c => c.Event(PopupMotion.CloseTime, "OffAnimationEnd", popup.OffAnimationEnd),
            more: b => b.Trigger("Pause"));
        return frame.Root;
    }

    /// <summary>
    /// A row is 100 high, so centres at 60 and -60 leave a gap of 20 between the two.
    /// </summary>
    private static (Toggle, Image) SwitchRow(Transform content, string name, string label, float y, Sprite? icon)
    {
        var row = GameObject.CreateUi(name + "Row", content, 540, 100);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var back = row.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        back.CornerRadius = 30;
        back.RaycastTarget = false;
        var image = PopupWidgets.Picture(row.Transform, "Icon", icon, 64, 64, -220, 0);
        PopupWidgets.Label(row.Transform, "Label", label, PopupTheme.BodySize, PopupTheme.TextDark, 260, 60, -40, 0, TextAlignment.Left);
        var toggle = Widgets.Toggle(row.Transform, 190, 0, on: true, name: name + "Toggle");
        return (toggle, image);
    }
}

/*
 * Assembles the confirmation popup from the shared frame: two text lines, two buttons and the
 * LoadQuestionPopup that handles them. The prefab calls Build for each new copy, which looks up
 * its services at that moment.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Services.Games;

namespace Brickfall.Game.Content.Cloud;

/// <summary>The question before a cloud load: a warning that the local progress is replaced, Load and Cancel.</summary>
public static class LoadQuestionPopupBuilder
{
    private const float ContentHeight = 200f;

    public static Prefab Prefab { get; } = new("Popup_LoadQuestion", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_LoadQuestion", Texts.Get("Cloud_Load_Title", "Load from the cloud"), ContentHeight);
        var popup = frame.Root.AddComponent<LoadQuestionPopup>();
        // Without a current host this stays null, as it does when no such service is registered.
        popup.system = EngineHost.Current?.Services.Get<IOperatingSystemService>();
        // Read once per build, so the save manager must already exist when the popup is opened.
        popup.saveManager = GameServiceSaveManager.GetInstance;
        var content = frame.Content.Transform;
        PopupWidgets.Label(content, "Question", Texts.Get("Cloud_Load_Question", "Replace the progress on this device with the saved copy?"),
            PopupTheme.BodySize, PopupTheme.TextDark, 560, 100, 0, 35).Wrap = true;
        PopupWidgets.Label(content, "Warning", Texts.Get("Cloud_Load_Warning", "Progress made here since then is lost."),
            PopupTheme.SmallSize, PopupTheme.TextDark.WithAlpha(0.75f), 560, 60, 0, -55).Wrap = true;
        frame.AddButton("Cancel", Texts.Get("Cancel", "Cancel"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        // Unlike Cancel, this does not close the popup here; what follows the press is left to
        // OnClickLoadButton.
        frame.AddButton("Load", Texts.Get("Cloud_Load_Button", "Load"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OnClickLoadButton(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

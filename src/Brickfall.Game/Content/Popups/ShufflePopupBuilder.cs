/*
 * Builds a plain notice on the shared popup frame with one line of text and an OK button, whose
 * handler calls OnButtonClick and then OffPopupSetting on the ShufflePopup component added to the
 * frame's root.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;

namespace Brickfall.Game.Content.Popups;

/// <summary>The shuffle notice: a title and OK.</summary>
public static class ShufflePopupBuilder
{
    public static Prefab Prefab { get; } = new("Popup_Shuffle", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Shuffle", Texts.Get("Shuffle", "Shuffle"), 100);
        var popup = frame.Root.AddComponent<ShufflePopup>();
        PopupWidgets.Label(frame.Content.Transform, "Info", Texts.Get("ShuffleInfo", "Mixes up the blocks."), PopupTheme.BodySize,
            PopupTheme.TextDark, 560, 60);
        frame.AddButton("OK", Texts.Get("OK", "OK"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

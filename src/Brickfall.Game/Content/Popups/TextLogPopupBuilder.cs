/*
 * Builds the notice popup with an empty title, a wrapping text tied to a LocalizedText that the
 * TextLogPopup component holds, and an OK button that closes through that component.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Settings;

namespace Brickfall.Game.Content.Popups;

/// <summary>The notice: one line of text and an OK button.</summary>
public static class TextLogPopupBuilder
{
    private const float ContentHeight = 140f;

    public static Prefab Prefab { get; } = new("Popup_TextLog", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_TextLog", "", ContentHeight);
        var popup = frame.Root.AddComponent<TextLogPopup>();
        // The word here is just a starting value; the message is meant to come through the
        // LocalizedText below.
        var text = PopupWidgets.Label(frame.Content.Transform, "Text", "OK", PopupTheme.BodySize, PopupTheme.TextDark, PopupTheme.PanelWidth - 100, ContentHeight);
        text.Wrap = true;
        var term = text.GameObject.AddComponent<LocalizedText>();
        term.Target = text;
        popup.localization = term;
        var ok = frame.AddButton("OK", Texts.Get("OK", "OK"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        // Ties the button's caption to the key as well, besides the text looked up once at build
        // time. This needs AddButton to have put a Text under the button.
        Widgets.Localized(ok.GameObject.GetComponentInChildren<Text>()!, "OK");
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

/*
 * Builds the review popup on the shared popup frame and wires its two buttons to a RateUsPopup
 * component. Build is handed to the Prefab as the factory, so the work runs in Build and not in
 * the property. The component is added before the buttons, because their click handlers capture
 * it.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Controls;
using Brickfall.Game.Popups.Settings;
using Widgets = Brickfall.Game.Content.Style.Widgets;

namespace Brickfall.Game.Content.Popups;

/// <summary>The review request: five stars, a line of why, Later and Rate us.</summary>
public static class RateUsPopupBuilder
{
    private const float ContentHeight = 260f;

    public static Prefab Prefab { get; } = new("Popup_Rate_Us", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Rate_Us", Texts.Get("RateUs_Title", "Enjoying Brickfall?"), ContentHeight);
        Widgets.Localized(frame.Title, "RateUs_Title");
        LabelFit.On(frame.Title);
        var popup = frame.Root.AddComponent<RateUsPopup>();
        // With no current host the popup is still built, but system and storePage keep their own
        // defaults. With one, Require is used for the settings because the store link is read from
        // them straight away.
        if (EngineHost.Current is { } host)
        {
            popup.system = host.Services.Get<IOperatingSystemService>();
            popup.storePage = host.Services.Require<PlatformSettings>().Links.StorePageAndroid;
        }
        var content = frame.Content.Transform;
        // Centred on the middle star: i = 0 to 4 gives x = -180, -90, 0, 90, 180.
        for (var i = 0; i < 5; i++)
            PopupWidgets.Picture(content, "Star" + i, PopupPictures.Star(true), 76, 76, (i - 2) * 90, 70);
        var text = PopupWidgets.Label(content, "Text", Texts.Get("RateUs_Text", "A rating in the store helps us a lot!"),
            PopupTheme.BodySize, PopupTheme.TextDark, 560, 110, 0, -60);
        text.Wrap = true;
        Widgets.Localized(text, "RateUs_Text");

        var later = frame.AddButton("Later", Texts.Get("Later", "Later"), PopupTheme.Secondary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        LabelFit.On(Widgets.Localized(later.GameObject.GetComponentInChildren<Text>()!, "Later"));
        var rate = frame.AddButton("Review", Texts.Get("RateUs", "Rate us"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OnClickReview(); });
        LabelFit.On(Widgets.Localized(rate.GameObject.GetComponentInChildren<Text>()!, "RateUs"));
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

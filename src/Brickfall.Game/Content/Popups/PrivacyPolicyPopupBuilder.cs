/*
 * Builds the consent popup from the shared frame, an introduction, two switch rows and two
 * buttons. Each text is set at once and also tied to its term through the localisation helper. The
 * switches go into the popup's list first and are then wired to its Refresh method, while the
 * agree button starts blocked because both switches start off. The popup component carries out the
 * actions; this class only connects them.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Controls;
using Brickfall.Game.Popups.Settings;
using Widgets = Brickfall.Game.Content.Style.Widgets;

namespace Brickfall.Game.Content.Popups;

/// <summary>The terms and privacy consent: a line of why, two consent switches, Read the policy and Agree and start.</summary>
public static class PrivacyPolicyPopupBuilder
{
    private const float ContentHeight = 420f;

    public static Prefab Prefab { get; } = new("Popup_PrivacyPolicy_KR", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_PrivacyPolicy_KR", Texts.Get("Privacy_Title", "Terms and privacy"), ContentHeight);
        Widgets.Localized(frame.Title, "Privacy_Title");
        LabelFit.On(frame.Title);
        var popup = frame.Root.AddComponent<PrivacyPolicyPopup>();
        // Stays null when there is no parent or the parent carries no manager. Only the parent
        // object itself is searched.
        popup.popupManager = parent?.GameObject.GetComponent<PopupManager>();
        var content = frame.Content.Transform;

        // Spans y from 80 to 200, so two wrapped lines of body text fit above the first row, whose
        // top is at 75.
        var intro = PopupWidgets.Label(content, "Intro", Texts.Get("Privacy_Intro", "To start playing, please agree to both items below."),
            PopupTheme.BodySize, PopupTheme.TextDark, 560, 120, 0, 140);
        intro.Wrap = true;
        Widgets.Localized(intro, "Privacy_Intro");

        // Rows are 130 tall, so centres at 10 and -135 leave a gap of 15 and end at -200, inside
        // the lower edge at -210.
        popup._toggleList =
        [
            ConsentRow(content, "TermsRow", "Privacy_Terms", "I agree to the terms of use", 10),
            ConsentRow(content, "DataRow", "Privacy_Data", "I agree to the collection and use of my personal data", -135),
        ];
        // Needs the filled list. The new value is ignored because one switch alone does not
        // decide; Refresh is called on the popup as a whole.
        foreach (var toggle in popup._toggleList) toggle.ValueChanged += _ => popup.Refresh();

        var read = frame.AddButton("Read", Texts.Get("Privacy_Read", "Read the policy"), PopupTheme.Secondary, () => popup.PrivacyPolicyOpenRUL());
        // The search cannot come back empty, because the button builder gives every pill a child
        // with a Text.
        LabelFit.On(Widgets.Localized(read.GameObject.GetComponentInChildren<Text>()!, "Privacy_Read"));
        var agree = frame.AddButton("Agree", Texts.Get("Privacy_Agree", "Agree and start"), PopupTheme.Primary, popup.PrivacyCheck);
        LabelFit.On(Widgets.Localized(agree.GameObject.GetComponentInChildren<Text>()!, "Privacy_Agree"));
        // The popup needs this reference to reach the button after Build has blocked it.
        popup.confirmButton = agree;
        agree.Interactable = false;
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    /// <summary>
    /// Makes one row and returns just its switch, the part the popup needs to read. The term serves
    /// both the first lookup, with the English text as fallback, and the localisation link.
    /// </summary>
    private static Toggle ConsentRow(Transform content, string name, string term, string english, float y)
    {
        var row = GameObject.CreateUi(name, content, 560, 130);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var back = row.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        back.CornerRadius = 30;
        // Keeps the band from catching the pointer.
        back.RaycastTarget = false;
        // The label covers x from -260 to 130, which leaves the right end of the 560 wide row for
        // the switch at 205.
        var label = PopupWidgets.Label(row.Transform, "Label", Texts.Get(term, english), PopupTheme.SmallSize + 2, PopupTheme.TextDark,
            390, 120, -65, 0, TextAlignment.Left);
        label.Wrap = true;
        Widgets.Localized(label, term);
        return Widgets.Toggle(row.Transform, 205, 0, on: false, name: "Toggle");
    }
}

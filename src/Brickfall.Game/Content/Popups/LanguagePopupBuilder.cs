/*
 * Builds the language popup: a frame, a LanguagePopup component and one switch for each entry of
 * Names, joined in a ToggleGroup. The index in Names ties everything together: it gives the cell's
 * place, the column of the localization table and the slot in the array handed to the popup.
 * Reordering Names therefore changes which language a switch stands for. A change of a switch goes
 * to LanguageSave with that switch.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Popups;

/// <summary>The language choice: fifteen switches in two columns, each labelled with the language's own name.</summary>
public static class LanguagePopupBuilder
{
    /// <summary>
    /// Two columns of eight give sixteen places for the fifteen names; a seventeenth name would
    /// fall into a third column, which the x position below does not tell apart from the second.
    /// </summary>
    private const int Rows = 8;
    private const float RowHeight = 70f;
    private const float ContentHeight = Rows * RowHeight;

    /// <summary>The switch names, in language-number order.</summary>
    public static readonly string[] Names =
    [
        "English", "French", "German", "Spanish", "Italian", "Russian", "Portuguese", "Turkish", "Korean",
        "Japanese", "ChineseSimplified", "ChineseTraditional", "Indonesian", "Malay", "Thai",
    ];

    public static Prefab Prefab { get; } = new("Popup_Language", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_Language", Texts.Get("Language", "Language"), ContentHeight);
        Widgets.Localized(frame.Title, "Language");
        var popup = frame.Root.AddComponent<LanguagePopup>();
        popup.languageFrame = frame.Content;
        var content = frame.Content.Transform;
        var group = frame.Content.AddComponent<ToggleGroup>();
        // Without a running host there is no table, and the labels fall back to the English
        // entries of Names.
        var table = EngineHost.Current is { } host ? LocalizationService.For(host).Table : null;

        var toggles = new Toggle[Names.Length];
        for (var i = 0; i < Names.Length; i++)
        {
            // Cells fill downwards, then across: index 9 gives column 1, row 1, so x = 144 and y =
            // 280 - 35 - 70 = 175.
            var column = i / Rows;
            var row = i % Rows;
            var cell = GameObject.CreateUi(Names[i], content, 276, RowHeight - 10);
            cell.Transform.LocalPosition = new Vector3(column == 0 ? -144 : 144, ContentHeight / 2 - RowHeight / 2 - row * RowHeight, 0);
            var back = cell.AddComponent<Image>();
            back.Color = PopupTheme.HeaderBand;
            back.CornerRadius = 24;
            back.RaycastTarget = false;
            // Language numbers start at 1, hence i + 1. A name missing from the table also falls
            // back to Names.
            var own = table is not null && table.TryGet("LanguageName", LanguageManager.ColumnOf(i + 1), out var name) ? name : Names[i];
            // Long names ("Bahasa Indonesia") take two lines rather than run under the switch.
            var label = PopupWidgets.Label(cell.Transform, "Label", own, PopupTheme.SmallSize, PopupTheme.TextDark, 150, RowHeight - 10, -53, 0, TextAlignment.Left);
            label.Wrap = true;
            label.LineSpacing = 1f;
            var toggle = Widgets.Toggle(cell.Transform, 82, 0, on: false, group: group, name: "Toggle");
            toggles[i] = toggle;
            // The click sounds only when a switch turns on, but LanguageSave is called for turning
            // off as well. The local toggle is new in each pass, so each handler keeps its own.
            toggle.ValueChanged += _ => { if (toggle.IsOn) popup.OnButtonClick(); popup.LanguageSave(toggle); };
        }
        popup.language = toggles;

        var close = frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        // Title and Close are bound to their text keys; the language names are not, as each stays
        // in its own language.
        Widgets.Localized(close.GameObject.GetComponentInChildren<Text>()!, "Close");
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

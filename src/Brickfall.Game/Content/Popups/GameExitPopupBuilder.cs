/*
 * Builds the quit question with a button for other games, Cancel and OK, each calling into
 * GameExitPopup. Every caption is fetched through Texts.Get and its Text is then passed to
 * Widgets.Localized with the same term, so the two keys must stay equal.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Settings;

namespace Brickfall.Game.Content.Popups;

/// <summary>The exit question: the maker's other games, stay, or leave.</summary>
public static class GameExitPopupBuilder
{
    private const float ContentHeight = 120f;

    public static Prefab Prefab { get; } = new("Pop_GameExit", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Pop_GameExit", Texts.Get("ExitQuestion", "Quit the game?"), ContentHeight);
        Widgets.Localized(frame.Title, "ExitQuestion");
        var popup = frame.Root.AddComponent<GameExitPopup>();
        var more = PopupWidgets.Button(frame.Content.Transform, "MoreGame", Texts.Get("MoreGames", "Games"), PopupTheme.Secondary, 300,
            () => { popup.OnButtonClick(); popup.OnClickMoreGame(); });
        Widgets.Localized(more.GameObject.GetComponentInChildren<Text>()!, "MoreGames");
        AddButton(frame, "Cancel", "Cancel", PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        AddButton(frame, "Exit", "OK", PopupTheme.Danger, () => { popup.OnButtonClick(); popup.OnClickGameExit(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }

    /// <summary>
    /// The term doubles as lookup key and English text, so it must be readable by itself, like
    /// "OK". The name only labels the object: "Exit" shows "OK". The button must contain a Text,
    /// since the result is not checked for null.
    /// </summary>
    private static void AddButton(PopupFrame frame, string name, string term, Color fill, Action onClick)
    {
        var button = frame.AddButton(name, Texts.Get(term, term), fill, onClick);
        Widgets.Localized(button.GameObject.GetComponentInChildren<Text>()!, term);
    }
}

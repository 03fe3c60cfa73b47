using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Cloud;
using Brickfall.Game.Services.Games;

namespace Brickfall.Game.Content.Cloud;

/// <summary>
/// The screen the desktop games service shows for its achievements and its leaderboard, opened over the current
/// scene whenever the service is asked for one while the player is signed in.
/// </summary>
public static class GamesBoardPopupBuilder
{
    private const float ContentHeight = 560f;

    public static Prefab Prefab { get; } = new("Popup_GamesBoard", Build);

    // Each achievement's settings name and its line: the stage marks, then the star marks.
    private static IEnumerable<(string Name, string Label)> AchievementLabels()
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var mark in GameServiceManager.StageMarks)
            yield return ($"achievement_achieved_{mark}_stage", string.Format(culture, Texts.Get("Ach_Stage", "Clear {0} stages"), mark));
        foreach (var mark in GameServiceManager.StarMarks)
            yield return ($"achievement_collect_{mark}_stars", string.Format(culture, Texts.Get("Ach_Stars", "Collect {0} stars"), mark));
    }

    /// <summary>Opens the screens of the desktop service from now on (other services draw their own).</summary>
    public static void Follow(LocalGamesService local, GameServiceIds ids, Func<PlatformSettings?> settings)
    {
        local.ScreenRequested += leaderboard =>
        {
            var manager = PopupManager.GetInstance;
            if (manager is null) return;
            var popup = manager.Instantiate(Prefab, manager.Transform).GetComponent<GamesBoardPopup>()!;
            if (leaderboard)
            {
                var best = local.BestScore(ids.leaderboard_the_best_score);
                popup.Show(Texts.Get("Leaderboard", "Leaderboard"),
                    [Texts.Get("Leaderboard_Best", "Best stage"), $"1.  {local.UserName}  {best?.ToString() ?? "-"}"]);
                return;
            }
            var gs = settings()?.GamesService ?? new GamesServiceSettings();
            popup.Show(Texts.Get("Achievements", "Achievements"), AchievementLabels().Select(a =>
                (local.AchievementProgress(gs.Identifier(a.Name)) >= 100 ? "[x]  " : "[  ]  ") + a.Label));
        };
    }

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_GamesBoard", "", ContentHeight);
        var popup = frame.Root.AddComponent<GamesBoardPopup>();
        popup.title = frame.Title;
        popup.body = PopupWidgets.Label(frame.Content.Transform, "List", "", PopupTheme.SmallSize, PopupTheme.TextDark,
            520, ContentHeight - 20, 0, 0, TextAlignment.Left);
        frame.AddButton("Close", Texts.Get("Close", "Close"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OffPopupSetting(); });
        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

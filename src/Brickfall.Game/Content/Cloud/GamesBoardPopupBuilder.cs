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

    private static readonly (string Name, string Label)[] AchievementLabels =
    [
        ("achievement_achieved_10_stage", "Clear 10 stages"), ("achievement_achieved_50_stage", "Clear 50 stages"),
        ("achievement_achieved_100_stage", "Clear 100 stages"), ("achievement_achieved_300_stage", "Clear 300 stages"),
        ("achievement_achieved_500_stage", "Clear 500 stages"), ("achievement_achieved_700_stage", "Clear 700 stages"),
        ("achievement_achieved_1000_stage", "Clear 1000 stages"), ("achievement_collect_100_stars", "Collect 100 stars"),
        ("achievement_collect_300_stars", "Collect 300 stars"), ("achievement_collect_500_stars", "Collect 500 stars"),
        ("achievement_collect_700_stars", "Collect 700 stars"), ("achievement_collect_900_stars", "Collect 900 stars"),
        ("achievement_collect_1000_stars", "Collect 1000 stars"), ("achievement_collect_3000_stars", "Collect 3000 stars"),
        ("achievement_collect_5000_stars", "Collect 5000 stars"),
    ];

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
            popup.Show(Texts.Get("Achievements", "Achievements"), AchievementLabels.Select(a =>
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

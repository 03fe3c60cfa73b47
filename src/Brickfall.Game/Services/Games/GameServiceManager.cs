using Brickfall.Game.Progress;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Services.Games;

/// <summary>
/// Sign-in to the games service, the leaderboard of the highest stage and the stage and star achievements. The
/// choice to be signed in survives restarts through <see cref="PlayerData.IsServiceLogin"/>. Lives for the whole run.
/// </summary>
public sealed class GameServiceManager : Singleton<GameServiceManager>, Popups.Contracts.IPopupAchievements
{
    /// <summary>Stage counts with an achievement, in the order they are reached.</summary>
    public static readonly int[] StageMarks = [10, 50, 100, 300, 500, 700, 1000];

    /// <summary>Star totals with an achievement, in the order they are reached.</summary>
    public static readonly int[] StarMarks = [100, 300, 500, 700, 900, 1000, 3000, 5000];

    /// <summary>The service and its identifiers, set by the builder.</summary>
    public IGamesService? service;
    public GameServiceIds ids = new();

    /// <summary>Signed in, as far as the leaderboard report knows.</summary>
    public bool bLogin;

    /// <summary>Raised after a sign-in answer with its result (the settings screen refreshes its buttons).</summary>
    public event Action<bool>? SignInChanged;

    /// <summary>Start-up: signs in again when the player was signed in last time.</summary>
    public void InitService()
    {
        bLogin = service?.IsSignedIn ?? false;
        if (PlayerData.GetInstance is { IsServiceLogin: true }) LoginService(null);
    }

    /// <summary>Starts sign-in unless already signed in. The callback is not used.</summary>
    public void LoginService(Action<bool>? callBackFunction)
    {
        if (service is null)
        {
            Host.Log.Error("Games service: no service is installed; sign-in is not possible.");
            return;
        }
        if (service.IsSignedIn) return;
        service.Activate(enableSavedGames: true, debugLog: false);
        Host.Log.Info("Games service: saved games enabled, debug log off config");
        service.SignIn(LoginCallbackService);
    }

    /// <summary>The sign-in answer.</summary>
    public void LoginCallbackService(bool result)
    {
        if (PlayerData.GetInstance is { } player) player.IsServiceLogin = result;
        // A successful sign-in also opens the leaderboard report, which would otherwise wait for a screen's answer.
        if (result) bLogin = true;
        SignInChanged?.Invoke(result);
    }

    /// <summary>Signs out (the settings' logout button).</summary>
    public void LogoutService()
    {
        if (service is not { IsSignedIn: true }) return;
        service.SignOut();
        bLogin = false;
        if (PlayerData.GetInstance is { } player) player.IsServiceLogin = false;
        SignInChanged?.Invoke(false);
    }

    /// <summary>Whether the service offers saved games now (it does once signed in with them enabled).</summary>
    public bool HasSavedGames => service?.SavedGames is not null;

    /// <summary>The signed-in player's name, or null.</summary>
    public string? GetNameService() => service is { IsSignedIn: true } s ? s.UserName : null;

    /// <summary>Reports, then shows the leaderboard (signing in first when needed).</summary>
    public void ShowLeaderboardUI()
    {
        UpdateRecord();
        if (!bLogin) LoginService(null);
        service?.ShowLeaderboardUI();
    }

    /// <summary>Reports, then shows the achievements (signing in first when needed).</summary>
    public void ShowAchievementUI()
    {
        UpdateRecord();
        if (!bLogin) LoginService(null);
        service?.ShowAchievementsUI();
    }

    /// <summary>Reports the current stage to the leaderboard and every stage and star achievement reached.</summary>
    public void UpdateRecord()
    {
        // Right after start-up no stage is chosen yet; the highest cleared stage still counts.
        var s = Math.Max(StageStatus.StageNumber, PlayerData.GetInstance?.PresentLevel ?? 0);
        ReportHighStage(s);
        Achievements(s);
        var player = PlayerData.GetInstance;
        var total = 0;
        if (player is not null)
            for (var level = 1; level <= s; level++) total += player.GetLevelStartCount(level);
        AchievementStar(total);
    }

    /// <summary>Reports the stage as the leaderboard score (only when signed in; the result is ignored).</summary>
    public void ReportHighStage(int stage)
    {
        if (!bLogin || service is null) return;
        var id = ids.leaderboard_the_best_score;
        if (id.Length > 0) service.ReportScore(id, stage);
    }

    /// <summary>Reports every stage achievement the stage number reaches.</summary>
    public void Achievements(int num)
    {
        foreach (var mark in StageMarks)
        {
            if (num < mark) break;
            ReportProgress(SetAchievementString(mark), 100);
        }
    }

    /// <summary>Reports every star achievement the star total reaches.</summary>
    public void AchievementStar(int num)
    {
        foreach (var mark in StarMarks)
        {
            if (num < mark) break;
            ReportProgress(SetAchievementStarString(mark), 100);
        }
    }

    /// <summary>Reports the achievement as complete (the progress passed is not used).</summary>
    public void ReportProgress(string? name, double progress)
    {
        if (string.IsNullOrEmpty(name) || service is null) return;
        service.ReportProgress(name, 100);
    }

    /// <summary>The stage achievement's identifier for exactly that stage count, or null.</summary>
    public string? SetAchievementString(int num) => num switch
    {
        10 => ids.achievement_achieved_10_stage,
        50 => ids.achievement_achieved_50_stage,
        100 => ids.achievement_achieved_100_stage,
        300 => ids.achievement_achieved_300_stage,
        500 => ids.achievement_achieved_500_stage,
        700 => ids.achievement_achieved_700_stage,
        1000 => ids.achievement_achieved_1000_stage,
        _ => null,
    };

    /// <summary>The star achievement's identifier for exactly that star count, or null.</summary>
    public string? SetAchievementStarString(int num) => num switch
    {
        100 => ids.achievement_collect_100_stars,
        300 => ids.achievement_collect_300_stars,
        500 => ids.achievement_collect_500_stars,
        700 => ids.achievement_collect_700_stars,
        900 => ids.achievement_collect_900_stars,
        1000 => ids.achievement_collect_1000_stars,
        3000 => ids.achievement_collect_3000_stars,
        5000 => ids.achievement_collect_5000_stars,
        _ => null,
    };

    /// <summary>The leaderboard screen's sign-in answer.</summary>
    public void LeaderboardCallback(bool result)
    {
        bLogin = result;
        if (result) service?.ShowLeaderboardUI();
    }

    /// <summary>The achievements screen's sign-in answer.</summary>
    public void AchievementCallback(bool result)
    {
        bLogin = result;
        if (result) service?.ShowAchievementsUI();
    }
}

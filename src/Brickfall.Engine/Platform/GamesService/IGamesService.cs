namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// A games service: sign-in, the player's name, saved games, a leaderboard and achievements. Results come back
/// through callbacks on the main thread, after the call has returned.
/// </summary>
public interface IGamesService
{
    /// <summary>Whether the local player is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name, or null.</summary>
    string? UserName { get; }

    /// <summary>
    /// Configures the service (saved games on or off, its debug log) and makes it the active social platform.
    /// Needed once before sign-in.
    /// </summary>
    void Activate(bool enableSavedGames, bool debugLog);

    /// <summary>Starts sign-in; the callback gets whether it succeeded.</summary>
    void SignIn(Action<bool> result);

    /// <summary>Signs out at once.</summary>
    void SignOut();

    /// <summary>The saved-games client, or null when the service was not activated with saved games.</summary>
    ISavedGamesClient? SavedGames { get; }

    /// <summary>Reports a score to a leaderboard; the callback gets whether it was accepted.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool>? result = null);

    /// <summary>Reports an achievement's progress in percent (100 unlocks it).</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? result = null);

    /// <summary>Opens the leaderboard screen.</summary>
    void ShowLeaderboardUI();

    /// <summary>Opens the achievements screen.</summary>
    void ShowAchievementsUI();
}

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// The desktop's games service: a local profile (profile.json in the data directory) that always signs in, keeps
/// the best score of each leaderboard and the progress of each achievement, and a saved-games folder ("saves").
/// Answers are posted to the main-thread queue, so they arrive after the call, as a network service's would.
/// <see cref="Failures"/> (from the settings, or set by a test) makes it act out an unreachable or refusing
/// service. The screens are written to the log and announced through <see cref="ScreenRequested"/>.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly string profilePath;
    private readonly MainThreadQueue queue;
    private readonly Log? log;
    private readonly string configuredName;
    private LocalProfile profile;
    private LocalSavedGames? savedGames;
    private bool activated;

    public LocalGamesService(string dataDirectory, MainThreadQueue queue, GamesServiceSettings? settings = null, Log? log = null)
    {
        profilePath = Path.Combine(dataDirectory, "profile.json");
        SavedGamesFolder = Path.Combine(dataDirectory, "saves");
        this.queue = queue;
        this.log = log;
        configuredName = settings?.LocalPlayerName ?? "";
        Failures = GamesServiceFailures.Parse(settings?.Failures, log);
        profile = LocalProfile.Load(profilePath, log);
    }

    /// <summary>The folder holding the saved games.</summary>
    public string SavedGamesFolder { get; }

    /// <summary>The failures acted out from now on.</summary>
    public GamesServiceFailure Failures { get; set; }

    /// <summary>
    /// The sign-in dialog: asked with the suggested name when a player signs in for the first time or after signing
    /// out; it answers with the name typed (null when the player cancelled). Without one, sign-in is silent.
    /// </summary>
    public Action<string, Action<string?>>? SignInPrompt { get; set; }

    /// <summary>Raised when a screen is asked for while signed in (true: the leaderboard, false: the achievements).</summary>
    public event Action<bool>? ScreenRequested;

    /// <summary>Every leaderboard's best score.</summary>
    public IReadOnlyDictionary<string, long> BestScores => profile.Scores;

    /// <summary>Every achievement's progress in percent.</summary>
    public IReadOnlyDictionary<string, double> Achievements => profile.Achievements;

    public bool IsSignedIn { get; private set; }

    public string? UserName => IsSignedIn ? profile.PlayerName : null;

    public ISavedGamesClient? SavedGames => savedGames;

    /// <summary>The best score reported to a leaderboard, or null.</summary>
    public long? BestScore(string leaderboardId) => profile.Scores.TryGetValue(leaderboardId, out var s) ? s : null;

    /// <summary>The progress reported for an achievement in percent, or null.</summary>
    public double? AchievementProgress(string achievementId) => profile.Achievements.TryGetValue(achievementId, out var p) ? p : null;

    public void Activate(bool enableSavedGames, bool debugLog)
    {
        activated = true;
        savedGames = enableSavedGames ? new LocalSavedGames(SavedGamesFolder, () => IsSignedIn, queue, log, () => UserName, () => Failures) : null;
    }

    public void SignIn(Action<bool> result)
    {
        if (!activated)
        {
            log?.Error("Games service: sign-in before the service was activated");
            queue.Post(() => result(false));
            return;
        }
        if (Has(GamesServiceFailure.NoNetwork) || Has(GamesServiceFailure.NotSignedIn))
        {
            log?.Info("Games service: sign-in failed (" + (Has(GamesServiceFailure.NoNetwork) ? "no network" : "refused") + ")");
            IsSignedIn = false;
            queue.Post(() => result(false));
            return;
        }
        profile = LocalProfile.Load(profilePath, log);
        // A name set in the settings is the player signing in; another player's scores and achievements are not theirs.
        if (!string.IsNullOrWhiteSpace(configuredName))
        {
            Complete(configuredName, result);
            return;
        }
        // A returning player signs in silently, as on a device that remembers the account.
        var remembered = !string.IsNullOrWhiteSpace(profile.PlayerName) && !profile.SignedOut;
        if (remembered || SignInPrompt is null)
        {
            Complete(remembered ? profile.PlayerName : DefaultName(), result);
            return;
        }
        var answered = false;
        SignInPrompt(string.IsNullOrWhiteSpace(profile.PlayerName) ? DefaultName() : profile.PlayerName, typed =>
        {
            if (answered) return;
            answered = true;
            var name = PlayerNames.Clean(typed);
            if (name is null)
            {
                log?.Info("Games service: sign-in cancelled");
                queue.Post(() => result(false));
                return;
            }
            Complete(name, result);
        });
    }

    // Signs in as a player; another name starts a profile of its own (fresh scores and achievements).
    private void Complete(string name, Action<bool> result)
    {
        if (profile.PlayerName != name) profile = new LocalProfile { PlayerName = name };
        profile.SignedOut = false;
        var ok = profile.Save(profilePath, log);
        IsSignedIn = ok;
        queue.Post(() => result(ok));
    }

    public void SignOut()
    {
        if (!IsSignedIn) return;
        IsSignedIn = false;
        profile.SignedOut = true;
        profile.Save(profilePath, log);
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? result = null)
    {
        var ok = IsSignedIn && !Has(GamesServiceFailure.NoNetwork) && !string.IsNullOrEmpty(leaderboardId);
        if (ok)
        {
            if (!profile.Scores.TryGetValue(leaderboardId, out var best) || score > best) profile.Scores[leaderboardId] = score;
            ok = profile.Save(profilePath, log);
        }
        if (result is not null) queue.Post(() => result(ok));
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? result = null)
    {
        var ok = IsSignedIn && !Has(GamesServiceFailure.NoNetwork) && !string.IsNullOrEmpty(achievementId) && !double.IsNaN(percent);
        if (ok)
        {
            var value = Math.Clamp(percent, 0, 100);
            if (!profile.Achievements.TryGetValue(achievementId, out var before) || value > before) profile.Achievements[achievementId] = value;
            ok = profile.Save(profilePath, log);
        }
        if (result is not null) queue.Post(() => result(ok));
    }

    public void ShowLeaderboardUI()
    {
        if (!IsSignedIn) { log?.Info("Leaderboards: not signed in"); return; }
        log?.Info("Leaderboards: " + (profile.Scores.Count == 0 ? "no scores yet" :
            string.Join(", ", profile.Scores.Select(kv => $"{kv.Key} {kv.Value}"))));
        ScreenRequested?.Invoke(true);
    }

    public void ShowAchievementsUI()
    {
        if (!IsSignedIn) { log?.Info("Achievements: not signed in"); return; }
        var unlocked = profile.Achievements.Where(kv => kv.Value >= 100).Select(kv => kv.Key).ToList();
        log?.Info($"Achievements: {unlocked.Count} unlocked" + (unlocked.Count > 0 ? ": " + string.Join(", ", unlocked) : ""));
        ScreenRequested?.Invoke(false);
    }

    private bool Has(GamesServiceFailure f) => (Failures & f) != 0;

    private static string DefaultName() => PlayerNames.Clean(Environment.UserName) ?? "Player";
}

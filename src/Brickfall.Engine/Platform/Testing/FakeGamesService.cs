namespace Brickfall.Engine.Platform.Testing;

/// <summary>
/// A games service for tests. Sign-in answers <see cref="SignInResult"/>; reports are recorded. Callbacks run at
/// once, or, with <see cref="HoldAnswers"/>, wait for <see cref="DeliverAnswers"/>.
/// </summary>
public sealed class FakeGamesService : IGamesService
{
    private readonly List<Action> held = new();
    private readonly List<(string Id, long Score)> scores = new();
    private readonly List<(string Id, double Percent)> progress = new();

    public FakeGamesService() => SavedGamesClient = new FakeSavedGamesClient(this);

    /// <summary>What the next sign-in answers.</summary>
    public bool SignInResult { get; set; } = true;

    /// <summary>The name of the signed-in player.</summary>
    public string PlayerName { get; set; } = "Tester";

    /// <summary>When true, callbacks wait for <see cref="DeliverAnswers"/>.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>The saved-games client (handed out once activated with saved games).</summary>
    public FakeSavedGamesClient SavedGamesClient { get; }

    public bool IsSignedIn { get; set; }
    public string? UserName => IsSignedIn ? PlayerName : null;
    public bool Activated { get; private set; }
    public bool SavedGamesEnabled { get; private set; }
    public bool DebugLog { get; private set; }
    public int SignInRequests { get; private set; }
    public int LeaderboardScreens { get; private set; }
    public int AchievementScreens { get; private set; }

    /// <summary>Scores reported, in order.</summary>
    public IReadOnlyList<(string Id, long Score)> Scores => scores;

    /// <summary>Achievement progress reported, in order.</summary>
    public IReadOnlyList<(string Id, double Percent)> Progress => progress;

    public ISavedGamesClient? SavedGames => Activated && SavedGamesEnabled ? SavedGamesClient : null;

    public void Activate(bool enableSavedGames, bool debugLog)
    {
        Activated = true;
        SavedGamesEnabled = enableSavedGames;
        DebugLog = debugLog;
    }

    public void SignIn(Action<bool> result)
    {
        SignInRequests++;
        var ok = SignInResult;
        Answer(() =>
        {
            IsSignedIn = ok;
            result(ok);
        });
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportScore(string leaderboardId, long score, Action<bool>? result = null)
    {
        scores.Add((leaderboardId, score));
        var ok = IsSignedIn;
        if (result is not null) Answer(() => result(ok));
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? result = null)
    {
        progress.Add((achievementId, percent));
        var ok = IsSignedIn;
        if (result is not null) Answer(() => result(ok));
    }

    public void ShowLeaderboardUI() => LeaderboardScreens++;
    public void ShowAchievementsUI() => AchievementScreens++;

    /// <summary>Runs the held callbacks (and any they cause) in order.</summary>
    public void DeliverAnswers()
    {
        while (held.Count > 0)
        {
            var next = held[0];
            held.RemoveAt(0);
            next();
        }
    }

    /// <summary>Number of callbacks waiting.</summary>
    public int HeldAnswers => held.Count;

    internal void Answer(Action answer)
    {
        if (HoldAnswers) held.Add(answer);
        else answer();
    }
}

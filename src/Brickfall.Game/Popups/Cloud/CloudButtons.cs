using Brickfall.Game.Services.Games;

namespace Brickfall.Game.Popups.Cloud;

/// <summary>
/// What the settings screen's games-service buttons do: save, load (after the question), sign in and out, and the
/// achievements and leaderboard screens. Each checks what it needs first and says so through a notice.
/// </summary>
public sealed class CloudButtons
{
    private readonly PopupManager popups;
    private readonly GameServiceManager games;
    private readonly GameServiceSaveManager saves;
    private readonly IOperatingSystemService? system;

    public CloudButtons(PopupManager popups, GameServiceManager games, GameServiceSaveManager saves, IOperatingSystemService? system)
    {
        this.popups = popups;
        this.games = games;
        this.saves = saves;
        this.system = system;
    }

    /// <summary>The buttons of the running scene, or null when the games service is not running.</summary>
    public static CloudButtons? ForCurrentScene(PopupManager popups)
    {
        var games = GameServiceManager.GetInstance;
        var saves = GameServiceSaveManager.GetInstance;
        return games is null || saves is null ? null
            : new CloudButtons(popups, games, saves, EngineHost.Current?.Services.Get<IOperatingSystemService>());
    }

    /// <summary>Whether the player is signed in (the screen shows logout, save and load then).</summary>
    public bool SignedIn => saves.Authenticated;

    /// <summary>The signed-in player's name, or null.</summary>
    public string? PlayerName => games.GetNameService();

    private bool Offline => system is { Reachability: NetworkReachability.NotReachable };

    /// <summary>Save: needs the network and a signed-in player; the spinner waits for the answer.</summary>
    public void Save()
    {
        if (Offline) { popups.CallTextLog(5); return; }
        if (!SignedIn) { popups.CallTextLog(GameServiceSaveManager.NoticeSaveFailed); return; }
        popups.CallLoadingPop();
        saves.SaveToCloud(GameServiceSaveManager.SaveName);
    }

    /// <summary>Load: needs the network, a signed-in player and the service's saved games; the player is asked first.</summary>
    public void Load()
    {
        if (Offline) { popups.CallTextLog(5); return; }
        if (!SignedIn || !games.HasSavedGames) { popups.CallTextLog(GameServiceSaveManager.NoticeLoadFailed); return; }
        popups.OnClickLoadQuestion();
    }

    public void SignIn() => games.LoginService(null);

    public void SignOut() => games.LogoutService();

    public void ShowAchievements() => games.ShowAchievementUI();

    public void ShowLeaderboard() => games.ShowLeaderboardUI();
}

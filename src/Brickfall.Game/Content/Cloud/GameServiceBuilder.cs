using Brickfall.Engine;
using Brickfall.Game.Services.Games;

namespace Brickfall.Game.Content.Cloud;

/// <summary>The run-long games-service object: the sign-in and reporting manager and the cloud save manager.</summary>
public static class GameServiceBuilder
{
    /// <summary>The object's name.</summary>
    public const string Name = "GameServiceManager";

    /// <summary>Makes both managers on one object kept across scene changes, wired to the host's games service.</summary>
    public static GameServiceManager Create(EngineHost host)
    {
        host.MakeCurrent();
        var settings = host.Services.Get<PlatformSettings>() ?? new PlatformSettings();
        var service = host.Services.Get<IGamesService>();
        if (service is null) host.Log.Error("No games service is installed; sign-in and cloud saves are unavailable.");
        var go = GameObject.Create(Name);
        host.Scenes.DontDestroyOnLoad(go);
        var manager = go.AddComponent<GameServiceManager>();
        manager.service = service;
        manager.ids = new GameServiceIds(settings.GamesService);
        var saves = go.AddComponent<GameServiceSaveManager>();
        saves.service = service;
        host.Services.Set<Game.Popups.Contracts.IPopupAchievements>(manager);
        host.Scenes.Persistent.Set(manager);
        host.Scenes.Persistent.Set(saves);
        if (service is LocalGamesService local)
        {
            GamesBoardPopupBuilder.Follow(local, manager.ids, () => host.Services.Get<PlatformSettings>());
            SignInPopupBuilder.Follow(local);
        }
        return manager;
    }
}

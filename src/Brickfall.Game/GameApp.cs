using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game;

/// <summary>The game's entry points for a host: what it installs, which scene it opens first, what it reports.</summary>
public static class GameApp
{
    /// <summary>Scene names.</summary>
    public const string GameScene = "GameScene";
    public const string GalleryScene = "Gallery";

    /// <summary>
    /// Registers the scenes and makes the run-long objects: the player data (when a preference store is installed;
    /// it reads the save at once), the sound manager, whose music follows the scenes, and the language manager with
    /// the term texts and the start-up calls. Objects and services already made are kept.
    /// </summary>
    public static void Install(EngineHost host, GameOptions options)
    {
        host.MakeCurrent();
        Content.SceneCatalog.RegisterAll(host, options);
        if (host.Services.Get<IPreferenceStore>() is not null && PlayerData.GetInstance is null)
            PlayerDataObject.Ensure(host).LoadData();
        if (SoundManager.GetInstance is null)
        {
            SoundManagerPrefab.Create(host, () => PlayerData.GetInstance);
            SceneMusic.Follow(host);
        }
        if (LanguageManager.GetInstance is null) LanguageManager.Create(host);
        if (PushAnalyticsManager.GetInstance is null && host.Services.Get<IAnalyticsService>() is { } analytics)
            PushAnalyticsManager.Create(host, analytics);
        if (Services.Ads.AdsManager.GetInstance is null) Content.Ads.AdsLayerBuilder.Create(host);
        if (Services.Games.GameServiceManager.GetInstance is null && host.Services.Get<IGamesService>() is not null)
            Content.Cloud.GameServiceBuilder.Create(host);
        if (host.Services.Get<Frontend.SaveProblemNotice>() is null) Content.Frontend.SaveNoticeBuilder.Create(host);
        if (host.Services.Get<Frontend.ITermSource>() is null) host.Services.Set<Frontend.ITermSource>(new LocalizedTermSource(host));
        if (host.Services.Get<Frontend.IStartupServices>() is null) host.Services.Set<Frontend.IStartupServices>(new Frontend.GameStartupServices());
    }

    /// <summary>The scene the program opens first: the gallery, the editor, a stage when one was asked for, else the boot scene.</summary>
    public static string FirstScene(GameOptions options) =>
        options.Gallery ? GalleryScene : options.Editor ? Frontend.FrontScenes.EditorScene
            : options.DirectStage ? GameScene : Frontend.FrontScenes.BootScene;

    /// <summary>A summary of the running stage for the program's --report file.</summary>
    public static Dictionary<string, object?> Report(EngineHost host)
    {
        host.MakeCurrent();
        return StageReport.Build(host);
    }
}

using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Content.Cloud;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Progress;
using Brickfall.Game.Services.Games;
using Brickfall.Game.Tests.Progress;

namespace Brickfall.Game.Tests.Cloud;

/// <summary>
/// A main screen with the real popup layer, the real player data on a memory store, and the games-service managers
/// over either the test double or the desktop service in a folder (its answers pumped at the end of each frame).
/// Notices opened are recorded by kind.
/// </summary>
internal sealed class CloudWorld
{
    public const string Ids = """
        "gamesService": { "localPlayerName": "Ada", "identifiers": {
          "achievement_achieved_10_stage": "ach10stage", "achievement_achieved_50_stage": "ach50stage",
          "achievement_achieved_100_stage": "ach100stage", "achievement_achieved_300_stage": "ach300stage",
          "achievement_achieved_500_stage": "ach500stage", "achievement_achieved_700_stage": "ach700stage",
          "achievement_achieved_1000_stage": "ach1000stage", "achievement_collect_100_stars": "star100",
          "achievement_collect_300_stars": "star300", "achievement_collect_500_stars": "star500",
          "achievement_collect_700_stars": "star700", "achievement_collect_900_stars": "star900",
          "achievement_collect_1000_stars": "star1000", "achievement_collect_3000_stars": "star3000",
          "achievement_collect_5000_stars": "star5000", "leaderboard_the_best_score": "bestscore" } }
        """;

    public readonly SaveFixture Save;
    public readonly TestPlatform Platform;
    public readonly LocalGamesService? Local;
    public readonly List<int> Notices = new();

    /// <param name="cloudFolder">A folder for the desktop service; null for the test double.</param>
    public CloudWorld(string? cloudFolder = null, IPreferenceStore? store = null)
    {
        var json = SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + "," + Ids + "}";
        var settings = SettingsFile.FromJson(json);
        Save = new SaveFixture(store, settings: settings);
        var host = Save.Host;
        Platform = TestPlatform.Install(host, settings);
        if (cloudFolder is not null)
        {
            var queue = new MainThreadQueue(host.Log);
            Local = new LocalGamesService(cloudFolder, queue, host.Services.Get<PlatformSettings>()!.GamesService, host.Log);
            host.Services.Set<IGamesService>(Local);
            host.FrameEnded += queue.Pump;
        }
        host.Scenes.Register("MainScene", _ =>
        {
            var canvas = UiCanvas.Create("Canvas");
            PopupLayerBuilder.Build(canvas.Transform, PopupLayerBuilder.SceneKind.Main);
        });
        Player = Save.Loaded();
        Manager = GameServiceBuilder.Create(host);
        Saves = host.Scenes.FindFirst<GameServiceSaveManager>()!;
        Save.Headless.LoadScene("MainScene");
        Game.Find<PopupList>()!.Popup_TextLog = new Prefab("Popup_TextLog", parent =>
        {
            var go = GameObject.CreateUi("Popup_TextLog", parent, 200, 100);
            go.AddComponent<RecordingNotice>().Seen = Notices.Add;
            return go;
        });
    }

    private sealed class RecordingNotice : Component, ITextLogPopup
    {
        public Action<int>? Seen;
        public void SetString(int num) => Seen?.Invoke(num);
    }

    /// <summary>The manager's children still alive, top-most last.</summary>
    public List<string> PopupNames => Game.Find<PopupManager>()!.Transform.Children
        .Select(t => t.GameObject).Where(g => !g.IsDestroying).Select(g => g.Name).ToList();

    /// <summary>Opens the spinner as the buttons do before a request.</summary>
    public void Spinner() => Game.Find<PopupManager>()!.CallLoadingPop();

    /// <summary>Signs in through the manager and lets the answer arrive.</summary>
    public void SignIn()
    {
        Manager.LoginService(null);
        Game.Step(2);
    }

    public PlayerData Player { get; }
    public GameServiceManager Manager { get; }
    public GameServiceSaveManager Saves { get; }
    public HeadlessHost Game => Save.Headless;
    public FakeGamesService Fake => Platform.GamesService;
}

using System.Numerics;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Popups;
using Brickfall.Game.Progress;
using Brickfall.Game.Services.Ads;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.InStage;

/// <summary>
/// The game as it ships, opened straight into a stage of the real content with a memory save, test save keys and
/// the platform doubles (advertising included), the start popups tapped away. Helpers are named after what happens.
/// </summary>
internal sealed class InStageWorld
{
    public const string ContinueUnit = "unit-continue", MainUnit = "unit-main", PlayUnit = "unit-play", ReplayUnit = "unit-replay";

    private static string SettingsJson => Progress.SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + $$"""
        , "advertising": { "applicationId": "app-test", "units": {
            "Ads_Reward_Main": "{{MainUnit}}", "Ads_Reward_AdsContinue": "{{ContinueUnit}}",
            "Ads_Reward_Roulette": "unit-roulette", "Ads_Reward_Shop": "unit-shop", "Ads_Reward_Result": "unit-result",
            "Ads_FrontBanner_Play": "{{PlayUnit}}", "Ads_FrontBanner_Stage": "unit-stage",
            "Ads_FrontBanner_ContinueStage": "{{ReplayUnit}}", "Ads_Banner_Top": "unit-top", "Ads_Banner_End": "unit-end" } } }
        """;

    public InStageWorld(int gold = 0, bool adsLoad = true, int stage = 1, bool openStage = true, Action<EngineHost>? beforeInstall = null,
        string? contentRoot = null)
    {
        H = new HeadlessHost(seed: 5, contentRoot);
        Host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        Platform = TestPlatform.Install(Host, SettingsFile.FromJson(SettingsJson));
        Platform.Advertising.AutoLoad = adsLoad;
        beforeInstall?.Invoke(Host);
        GameApp.Install(Host, new GameOptions { Stage = stage });
        Player.LoadData();
        Player.Gold = gold;
        StageStatus.StageNumber = stage;
        if (!openStage) return;
        H.LoadScene(GameApp.GameScene);
        CloseStartPopups();
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public TestPlatform Platform { get; }
    public PlayerData Player => PlayerDataObject.Ensure(Host);
    public StageManager Stage => H.Find<StageManager>()!;
    public BlockManager Board => H.Find<BlockManager>()!;
    public PopupManager Manager => H.Find<PopupManager>()!;
    public AdsManager Ads => AdsManager.GetInstance!;

    /// <summary>The popups open under the manager, first to last.</summary>
    public List<GameObject> Popups => Manager.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroying).ToList();

    public T? Popup<T>() where T : class => Popups.Select(p => p.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public void CloseStartPopups()
    {
        for (var i = 0; i < 40 && !(H.Find<StageManager>() is { MoveAble: true } && Popups.Count == 0); i++)
        {
            TapCanvas(CanvasSpace.Width / 2, CanvasSpace.Height / 2);
            H.Step(15);
        }
        Assert.True(Stage.MoveAble, "the start popups did not let play move");
    }

    /// <summary>The last ball falls out with no reserve life left: two seconds later the stage's end is handed over.</summary>
    public void LoseLastLife()
    {
        Host.MakeCurrent();
        Stage.lifeCount = 0;
        foreach (var ball in Board.balls.Where(b => b.IsAlive()).ToList())
        {
            ball.MoveStop();
            Board.RemoveBall(ball);
            Host.Destroy(ball.GameObject);
        }
        H.StepSeconds(2.1);
    }

    public int LiveBalls => Board.balls.Count(b => b.IsAlive() && !b.IsDestroying);

    /// <summary>Taps the centre of an object on screen.</summary>
    public void TapOn(GameObject go)
    {
        Assert.True(go.ActiveInHierarchy, go.Name + " is not on screen");
        SceneRenderer.Place(go.RectTransform!, out var centre, out _, out _);
        TapCanvas(centre.X, centre.Y);
    }

    public void TapCanvas(float x, float y)
    {
        var at = Host.Screen.CanvasToScreen(new Vector2(x, y));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        H.Step();
    }

    /// <summary>A named object under a popup.</summary>
    public static GameObject Child(Component popup, string path) => popup.Transform.Find(path)?.GameObject
        ?? throw new InvalidOperationException($"no {path} under {popup.GameObject.Name}");

    /// <summary>The video made last for a unit.</summary>
    public FakeRewardedAd Video(string unit) => Platform.Advertising.LatestRewarded(unit) ?? throw new InvalidOperationException("no video for " + unit);

    /// <summary>Shows made of every interstitial of a unit.</summary>
    public int InterstitialShows(string unit) => Platform.Advertising.Interstitials.Where(i => i.UnitId == unit).Sum(i => i.ShowCount);
}

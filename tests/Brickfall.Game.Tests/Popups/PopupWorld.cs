using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Popups;

/// <summary>
/// A fresh host with a stage scene ("GameScene": the stage stand-in and the real popup layer) and a main scene
/// ("MainScene": the popup layer alone), player data kept across scenes, and the platform doubles.
/// </summary>
public sealed class PopupWorld
{
    public HeadlessHost Game { get; } = new();
    public TestPlatform Platform { get; } = new();
    public MemoryPlayerData Data { get; }
    public List<string> Activated { get; } = new();

    /// <summary>Runs once each time the stage scene is built (extra content such as a touch board).</summary>
    public Action<Transform>? ExtraStageContent { get; set; }

    public PopupWorld(int stage = 7, string scene = "GameScene")
    {
        var host = Game.Host;
        host.Services.Set<IOperatingSystemService>(Platform);
        host.Services.Set<IAnalyticsService>(Platform);
        host.Services.Set(new PlatformSettings());
        host.Scenes.Register("GameScene", scene =>
        {
            var canvas = UiCanvas.Create("Canvas");
            scene.Set<IPopupStage>(GameObject.Create("StageManager", canvas.Transform).AddComponent<TestStage>());
            ExtraStageContent?.Invoke(canvas.Transform);
            PopupLayerBuilder.Build(canvas.Transform, PopupLayerBuilder.SceneKind.Game, scene);
        });
        host.Scenes.Register("MainScene", scene =>
        {
            var canvas = UiCanvas.Create("Canvas");
            PopupLayerBuilder.Build(canvas.Transform, PopupLayerBuilder.SceneKind.Main, scene);
        });
        host.Scenes.SceneActivated += Activated.Add;
        Data = host.Build(() =>
        {
            var go = GameObject.Create("PlayerData");
            host.Scenes.DontDestroyOnLoad(go);
            host.Scenes.Persistent.Set<IPopupAds>(go.AddComponent<TestAds>());
            var data = go.AddComponent<MemoryPlayerData>();
            host.Scenes.Persistent.Set<IPopupPlayerData>(data);
            return data;
        });
        StageStatus.StageNumber = stage;
        Game.LoadScene(scene);
        Activated.Clear();
    }

    /// <summary>Builds the stage scene again (after changing its extra content).</summary>
    public void Reload()
    {
        Game.LoadScene("GameScene");
        Activated.Clear();
    }

    public PopupManager Manager => Game.Find<PopupManager>()!;
    public PopupList List => Game.Find<PopupList>()!;
    public TestStage Stage => Game.Find<TestStage>()!;

    /// <summary>The manager's children in order (the last is the top-most popup).</summary>
    public List<GameObject> Popups => Manager.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroying).ToList();

    /// <summary>The first child of the manager carrying a component.</summary>
    public T? Popup<T>() where T : class => Popups.Select(p => p.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Lets the back-key delay of the scene start run out.</summary>
    public void WaitForBackKey() => Game.StepSeconds(0.55);

    /// <summary>Presses and releases Escape in one frame.</summary>
    public void BackKey() => Game.PressKey(Key.Escape);

    /// <summary>Taps the canvas point at the centre of an object's rect.</summary>
    public void TapOn(GameObject go)
    {
        SceneRenderer.Place(go.RectTransform!, out var centre, out _, out _);
        Game.Tap(centre.X, centre.Y);
    }

    /// <summary>A corner of the screen, away from any panel (on the dim backdrop).</summary>
    public void TapBackdrop() => Game.Tap(30, 1300);
}

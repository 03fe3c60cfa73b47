using System.Numerics;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Progress;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Support;

/// <summary>
/// The game as it ships in a fresh headless host: the real scene builders, a memory save with the test keys and the
/// platform doubles. Say what the world holds first (layouts, settings, seed, a starting save), then open a scene:
/// <c>TestWorld.Game().WithBoard(size, blocks).OpenStage()</c>. Taps aim at objects (<see cref="TapOn(GameObject)"/>).
/// </summary>
internal sealed class TestWorld : IDisposable
{
    /// <summary>The stage number layouts given without one play as (no shipped layout uses it).</summary>
    public const int TestStage = 9001;

    private readonly int seed;
    private readonly Dictionary<int, string?> layouts = new();
    private string settingsJson = Progress.SaveFixture.SettingsJson();
    private bool autoplay;
    private bool adsLoad = true;
    private string? givenContentRoot;
    private int? openedStage;
    private readonly List<Action<EngineHost>> beforeInstall = new();
    private readonly List<Action<EngineHost>> beforeOpen = new();
    private readonly List<Action<PlayerData>> startingSave = new();
    private readonly List<(string Reason, Func<string, bool>? Which)> expectedErrors = new();
    private HeadlessHost? headless;
    private TestPlatform? platform;
    private string? contentRoot;

    private TestWorld(int seed) => this.seed = seed;

    /// <summary>A world to describe, then open.</summary>
    public static TestWorld Game(int seed = 7) => new(seed);

    /// <summary>
    /// A layout file for a stage, in a content folder of the world's own (with the shipped texts); null leaves the
    /// stage without a file there.
    /// </summary>
    public TestWorld WithLayout(int stage, string? layout)
    {
        Unbuilt();
        layouts[stage] = layout;
        openedStage ??= stage;
        return this;
    }

    /// <summary>A layout of these objects (cell, kind, hit points, colour) and missions for the test stage.</summary>
    public TestWorld WithBoard(EMapSize size, IEnumerable<(int cell, EID id, int hp, EColor color)> objects,
        int[]? missions = null, int[]? moves = null, int[]? bosses = null)
        => WithLayout(TestStage, TestLayouts.Board(size, objects, missions, moves, bosses));

    /// <summary>The settings file the game reads (the test save keys unless a test gives others).</summary>
    public TestWorld WithSettings(string json)
    {
        Unbuilt();
        settingsJson = json;
        return this;
    }

    /// <summary>Plays from this content folder instead of the shipped one (not with layouts of the world's own).</summary>
    public TestWorld WithContentRoot(string root)
    {
        Unbuilt();
        givenContentRoot = root;
        return this;
    }

    /// <summary>The advertising double loads no advertisement by itself.</summary>
    public TestWorld WithoutAdsLoading()
    {
        Unbuilt();
        adsLoad = false;
        return this;
    }

    /// <summary>The automatic player plays.</summary>
    public TestWorld Autoplay()
    {
        Unbuilt();
        autoplay = true;
        return this;
    }

    /// <summary>A change to the save before the first scene opens (the save is loaded first, as the loading scene does).</summary>
    public TestWorld WithSave(Action<PlayerData> change)
    {
        if (headless is null) startingSave.Add(change);
        else change(Player);
        return this;
    }

    /// <summary>Runs once the doubles are in and before the game is installed (to swap a service).</summary>
    public TestWorld BeforeInstall(Action<EngineHost> action)
    {
        Unbuilt();
        beforeInstall.Add(action);
        return this;
    }

    /// <summary>Runs after the game is installed, just before the first scene opens.</summary>
    public TestWorld BeforeOpen(Action<EngineHost> action)
    {
        beforeOpen.Add(action);
        return this;
    }

    /// <summary>For a world that reports a fault on purpose: why, and which log lines it covers.</summary>
    public TestWorld ExpectingErrors(string reason, Func<string, bool>? which = null)
    {
        expectedErrors.Add((reason, which));
        headless?.ExpectErrors(reason, which);
        return this;
    }

    /// <summary>Makes the host and installs the game, opening no scene (for a test that opens one its own way).</summary>
    public TestWorld Prepare(int? stage = null)
    {
        Build(stage ?? openedStage);
        if (stage is { } number) StageStatus.StageNumber = number;
        return this;
    }

    /// <summary>Opens a stage straight away, as <c>--stage</c> does, and taps its start popups away unless told not to.</summary>
    public TestWorld OpenStage(int? stage = null, bool closeStartPopups = true)
    {
        var number = stage ?? openedStage ?? 1;
        Build(number);
        StageStatus.StageNumber = number;
        Open(GameApp.GameScene);
        // A stage that cannot start opens no popups: its error panel is what a test looks at.
        if (closeStartPopups && H.Find<StageErrorOverlay>()?.Shown is null) CloseStartPopups();
        return this;
    }

    /// <summary>Opens the main screen directly, as a later visit does (no front screen), the save read afresh.</summary>
    public TestWorld OpenMain(int presentLevel = 0)
    {
        Build(null);
        Player.LoadData();
        Player.PresentLevel = presentLevel;
        Open(FrontScenes.MainScene);
        return this;
    }

    /// <summary>Starts the game at the boot scene and runs until the main scene is active (its start not yet run).</summary>
    public TestWorld StartAtBoot()
    {
        Build(null);
        Open(FrontScenes.BootScene);
        Assert.True(H.StepUntil(() => Host.Scenes.ActiveScene.Name == FrontScenes.MainScene, 600), "the main scene never activated");
        return this;
    }

    /// <summary>The host, once a scene was opened.</summary>
    public HeadlessHost H => headless ?? throw new InvalidOperationException("Open a scene first.");
    public EngineHost Host => H.Host;
    public TestPlatform Platform => platform ?? throw new InvalidOperationException("Open a scene first.");
    public PlayerData Player => PlayerDataObject.Ensure(Host);
    public string? ContentRoot => contentRoot;

    public BlockManager Board => Host.Scenes.Require<BlockManager>();
    public StageManager Stage => Host.Scenes.Require<StageManager>();
    public PopupManager Popups => Host.Scenes.Require<PopupManager>();

    /// <summary>The popups open under the manager, first to last.</summary>
    public List<GameObject> OpenPopups => Popups.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroying).ToList();

    /// <summary>The first open popup carrying a component.</summary>
    public T? Popup<T>() where T : class => OpenPopups.Select(p => p.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>Taps the mission guide (and the tutorial after it) away, as a player would, until play may move.</summary>
    public void CloseStartPopups()
    {
        for (var i = 0; i < 40 && !(H.Find<StageManager>() is { MoveAble: true } && OpenPopups.Count == 0); i++)
        {
            TapCanvas(CanvasSpace.Width / 2, CanvasSpace.Height / 2);
            H.Step(14);
        }
        Assert.True(Stage.MoveAble, "the start popups did not let play move");
    }

    /// <summary>Taps the centre of an object on screen (press and release in one frame).</summary>
    public void TapOn(GameObject go)
    {
        Assert.True(go.ActiveInHierarchy, go.Name + " is not on screen");
        SceneRenderer.Place(go.RectTransform!, out var centre, out _, out _);
        TapCanvas(centre.X, centre.Y);
    }

    /// <summary>Taps the centre of a component's object.</summary>
    public void TapOn(Component control) => TapOn(control.GameObject);

    /// <summary>A tap at a canvas point, for places that are not an object (the dim backdrop, an empty corner).</summary>
    public void TapCanvas(float x, float y)
    {
        var at = Host.Screen.CanvasToScreen(new Vector2(x, y));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        H.Step();
    }

    /// <summary>Presses and releases Escape in one frame.</summary>
    public void BackKey() => H.PressKey(Key.Escape);

    /// <summary>A named object under another, or a failure naming the path.</summary>
    public static GameObject Child(Component parent, string path) => parent.Transform.Find(path)?.GameObject
        ?? throw new InvalidOperationException($"no {path} under {parent.GameObject.Name}");

    public void Dispose()
    {
        if (contentRoot is null) return;
        try { Directory.Delete(contentRoot, recursive: true); }
        catch (IOException) { }
    }

    private void Build(int? stage)
    {
        if (headless is not null) return;
        if (layouts.Count > 0)
        {
            if (givenContentRoot is not null) throw new InvalidOperationException("Layouts of the world's own and a given content folder do not mix.");
            contentRoot = Path.Combine(Path.GetTempPath(), "brickfall-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(contentRoot, "MapData"));
            // The shipped texts, so the screens read as in the game (and a missing table is not an error here).
            Directory.CreateSymbolicLink(Path.Combine(contentRoot, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
            foreach (var (number, text) in layouts)
                if (text is not null) File.WriteAllText(Path.Combine(contentRoot, "MapData", $"{number:D4}.json"), text);
        }
        headless = new HeadlessHost(seed, contentRoot ?? givenContentRoot);
        foreach (var (reason, which) in expectedErrors) headless.ExpectErrors(reason, which);
        Host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        platform = TestPlatform.Install(Host, SettingsFile.FromJson(settingsJson));
        platform.Advertising.AutoLoad = adsLoad;
        foreach (var action in beforeInstall) action(Host);
        GameApp.Install(Host, new GameOptions { Stage = stage ?? new GameOptions().Stage, Seed = seed, Autoplay = autoplay });
        Player.LoadData();
        foreach (var change in startingSave) change(Player);
    }

    private void Open(string scene)
    {
        foreach (var action in beforeOpen) action(Host);
        H.LoadScene(scene);
    }

    private void Unbuilt()
    {
        if (headless is not null) throw new InvalidOperationException("Describe the world before opening a scene.");
    }
}

using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// The game's real scenes in a fresh headless host with a memory store, test save keys and the platform doubles.
/// Helpers read like what the player does: start the game, open the main screen, scroll, press a stage.
/// </summary>
internal sealed class FrontFixture
{
    /// <param name="beforeInstall">Runs after the doubles are installed and before the game is (to swap a service).</param>
    public FrontFixture(string? contentRoot = null, bool autoplay = false, Action<EngineHost>? beforeInstall = null)
    {
        Headless = new HeadlessHost(seed: 3, contentRoot);
        Host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        Platform = TestPlatform.Install(Host, SettingsFile.FromJson(Progress.SaveFixture.SettingsJson()));
        beforeInstall?.Invoke(Host);
        GameApp.Install(Host, new GameOptions { Autoplay = autoplay });
    }

    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;
    public TestPlatform Platform { get; }

    /// <summary>The run's player data (made on first use, as the loading scene makes it).</summary>
    public PlayerData Player => PlayerDataObject.Ensure(Host);

    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    /// <summary>Starts the game at the boot scene and runs until the main scene is active (its Start not yet run).</summary>
    public void StartGameUntilMainScene()
    {
        Headless.LoadScene(FrontScenes.BootScene);
        Assert.True(Headless.StepUntil(() => ActiveScene == FrontScenes.MainScene, 600), "the main scene never activated");
    }

    /// <summary>Opens the main scene directly, as a later visit does (no front screen), with a sound manager.</summary>
    public DynamicScrollList OpenMainScene(int presentLevel = 0)
    {
        Player.LoadData();
        Player.PresentLevel = presentLevel;
        if (SoundManager.GetInstance is null) SoundManagerPrefab.Create(Host, () => PlayerData.GetInstance);
        Headless.LoadScene(FrontScenes.MainScene);
        return List;
    }

    public DynamicScrollList List => Headless.Find<DynamicScrollList>() ?? throw new InvalidOperationException("no stage list");

    public Brickfall.Game.Popups.PopupManager Popups => Headless.Find<Brickfall.Game.Popups.PopupManager>() ?? throw new InvalidOperationException("no popup node");

    /// <summary>The stage info popup a stage press opened; fails when none is open.</summary>
    public StageInfoPop StageInfo => Headless.Find<StageInfoPop>() ?? throw new InvalidOperationException("no stage info popup");

    /// <summary>Presses the open stage info popup's start button.</summary>
    public void PressStart() => StageInfo.Transform.Find("Panel/Buttons/Start")!.GameObject.GetComponent<Button>()!.Click();
}

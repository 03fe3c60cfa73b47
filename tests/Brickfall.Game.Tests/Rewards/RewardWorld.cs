using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Progress;

namespace Brickfall.Game.Tests.Rewards;

/// <summary>
/// The game as it ships, on its main screen, with a recording memory store, test save keys and the platform doubles
/// (the clock and the advertising included). Helpers are named after what the player does.
/// </summary>
internal sealed class RewardWorld
{
    public const string RouletteUnit = "unit-roulette", ShopUnit = "unit-shop";

    private static string SettingsJson => SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + $$"""
        , "advertising": { "applicationId": "app-test", "units": {
            "Ads_Reward_Main": "unit-main", "Ads_Reward_AdsContinue": "unit-continue",
            "Ads_Reward_Roulette": "{{RouletteUnit}}", "Ads_Reward_Shop": "{{ShopUnit}}", "Ads_Reward_Result": "unit-result",
            "Ads_FrontBanner_Play": "unit-play", "Ads_FrontBanner_Stage": "unit-stage",
            "Ads_FrontBanner_ContinueStage": "unit-replay", "Ads_Banner_Top": "unit-top", "Ads_Banner_End": "unit-end" } } }
        """;

    public RewardWorld(int gold = 1000, bool adsLoad = true, int seed = 5, Action<PlayerData>? save = null)
    {
        H = new HeadlessHost(seed);
        Host.Services.Set<IPreferenceStore>(Store);
        Platform = TestPlatform.Install(Host, SettingsFile.FromJson(SettingsJson));
        Platform.Advertising.AutoLoad = adsLoad;
        Platform.OperatingSystem.LocalNow = new DateTime(2026, 3, 10, 9, 30, 0);
        GameApp.Install(Host, new GameOptions());
        Player.LoadData();
        Player.Gold = gold;
        save?.Invoke(Player);
        if (SoundManager.GetInstance is null) SoundManagerPrefab.Create(Host, () => PlayerData.GetInstance);
        OpenMainScreen();
    }

    public HeadlessHost H { get; }
    public EngineHost Host => H.Host;
    public RecordingStore Store { get; } = new();
    public TestPlatform Platform { get; }
    public FakeOperatingSystem Clock => Platform.OperatingSystem;
    public PlayerData Player => PlayerDataObject.Ensure(Host);
    public PopupManager Manager => H.Find<PopupManager>()!;

    /// <summary>(Re)builds the main screen, as coming back from a stage does, and lets its back-key delay run out.</summary>
    public void OpenMainScreen()
    {
        H.LoadScene(FrontScenes.MainScene);
        H.StepSeconds(0.6);
    }

    /// <summary>The popups open under the manager, first to last.</summary>
    public List<GameObject> Popups => Manager.Transform.Children.Select(t => t.GameObject).Where(g => !g.IsDestroying).ToList();

    public T? Popup<T>() where T : class => Popups.Select(p => p.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>A value as the save holds it (read back from the store, checksum checked), not as the game keeps it.</summary>
    public int Saved(string key)
    {
        Host.MakeCurrent();
        return EncryptedPlayerPrefs.GetInt(key, -1);
    }

    /// <summary>Store units written since <paramref name="before"/> (see <see cref="RecordingStore.Batches"/>).</summary>
    public int UnitsSince(int before) => Store.Batches - before;

    /// <summary>
    /// True when the last write of every key lies inside one and the same store unit (recorded since the store's
    /// operations were last cleared).
    /// </summary>
    public bool WrittenInOneUnit(params string[] keys)
    {
        var unit = 0;
        var open = false;
        var last = new Dictionary<string, int>();
        foreach (var op in Store.Ops)
        {
            if (op == "begin") { unit++; open = true; continue; }
            if (op == "end") { open = false; continue; }
            foreach (var key in keys)
                if (op == "int " + key) last[key] = open ? unit : -1;
        }
        return last.Count == keys.Length && last.Values.Distinct().Count() == 1 && last.Values.First() > 0;
    }

    public void BackKey() => H.PressKey(Key.Escape);

    /// <summary>Taps the centre of an object on screen.</summary>
    public void TapOn(GameObject go)
    {
        Assert.True(go.ActiveInHierarchy, go.Name + " is not on screen");
        SceneRenderer.Place(go.RectTransform!, out var centre, out _, out _);
        var at = Host.Screen.CanvasToScreen(centre);
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        H.Step();
    }

    /// <summary>A named object under a component's object.</summary>
    public static GameObject Child(Component owner, string path) => owner.Transform.Find(path)?.GameObject
        ?? throw new InvalidOperationException($"no {path} under {owner.GameObject.Name}");
}

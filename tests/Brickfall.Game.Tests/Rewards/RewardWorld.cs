using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Progress;
using Brickfall.Game.Tests.Progress;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Rewards;

/// <summary>
/// The shared test world on its main screen, with a recording store (so a test sees which writes make one unit of
/// the save), the roulette and shop video units, and the clock on a fixed morning. Helpers are named after what the
/// player does.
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

    /// <summary>The morning every world starts on.</summary>
    public static readonly DateTime Morning = new(2026, 3, 10, 9, 30, 0);

    public RewardWorld(int gold = 1000, bool adsLoad = true, int seed = 5, Action<PlayerData>? save = null)
    {
        var world = TestWorld.Game(seed).WithSettings(SettingsJson)
            .BeforeInstall(host =>
            {
                host.Services.Set<IPreferenceStore>(Store);
                ((FakeOperatingSystem)host.Services.Get<IOperatingSystemService>()!).LocalNow = Morning;
            })
            .WithSave(p =>
            {
                p.Gold = gold;
                save?.Invoke(p);
            });
        if (!adsLoad) world.WithoutAdsLoading();
        World = world.OpenMain();
        H.StepSeconds(0.6);
    }

    /// <summary>The shared world underneath.</summary>
    public TestWorld World { get; }

    public HeadlessHost H => World.H;
    public EngineHost Host => World.Host;
    public RecordingStore Store { get; } = new();
    public TestPlatform Platform => World.Platform;
    public FakeOperatingSystem Clock => Platform.OperatingSystem;
    public PlayerData Player => World.Player;
    public PopupManager Manager => World.Popups;

    /// <summary>(Re)builds the main screen, as coming back from a stage does, and lets its back-key delay run out.</summary>
    public void OpenMainScreen()
    {
        World.OpenMain(Player.PresentLevel);
        H.StepSeconds(0.6);
    }

    /// <summary>The popups open under the manager, first to last.</summary>
    public List<GameObject> Popups => World.OpenPopups;

    public T? Popup<T>() where T : class => World.Popup<T>();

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

    public void BackKey() => World.BackKey();

    /// <summary>Taps the centre of an object on screen.</summary>
    public void TapOn(GameObject go) => World.TapOn(go);

    /// <summary>A named object under a component's object.</summary>
    public static GameObject Child(Component owner, string path) => TestWorld.Child(owner, path);
}

using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Progress;

/// <summary>A fresh host with a store and test save keys; <see cref="Player"/> makes the run's PlayerData.</summary>
internal sealed class SaveFixture
{
    public const string PrivateKey = "TestPrivateKey000001";
    public static readonly string[] Keys = ["KeyAAAA1", "KeyBBBB2", "KeyCCC3", "KeyDDD4", "KeyEEE5"];

    public static string SettingsJson(string privateKey = PrivateKey, string[]? keys = null) =>
        $$"""{ "saveProtection": { "privateKey": "{{privateKey}}", "keys": [{{string.Join(",", (keys ?? Keys).Select(k => $"\"{k}\""))}}] } }""";

    public SaveFixture(IPreferenceStore? store = null, string? settingsJson = null, int seed = 7, SettingsFile? settings = null)
    {
        Headless = new HeadlessHost(seed);
        Store = store ?? new MemoryPreferenceStore();
        Host.Services.Set(Store);
        Host.Services.Set(settings ?? SettingsFile.FromJson(settingsJson ?? SettingsJson()));
    }

    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;
    public IPreferenceStore Store { get; }

    /// <summary>The run's PlayerData (made on first use).</summary>
    public PlayerData Player => PlayerDataObject.Ensure(Host);

    /// <summary>A PlayerData that has run its start-up load, as the loading scene does.</summary>
    public PlayerData Loaded()
    {
        var p = Player;
        p.LoadData();
        return p;
    }

    /// <summary>The checksum the save must hold for a value text written with key index i (computed independently).</summary>
    public static string Checksum(string type, int index, string valueText)
    {
        var bytes = System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes($"{type}_{PrivateKey}_{Keys[index]}_{valueText}"));
        return string.Concat(bytes.Select(b => b.ToString("x2")));
    }
}

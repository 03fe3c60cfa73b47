using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Bench;

/// <summary>
/// Recording a stage result with a full star table: 500 checksummed triples written in one store unit, in memory
/// and on the desktop's SQLite store in a temporary folder: the frame's share (the call returns once the changes are
/// handed to the background writer) and the whole durable write (the call, then the flush until it is synced).
/// </summary>
[MemoryDiagnoser]
public class SetLevelStartCountBench
{
    private HeadlessHost headless = null!;
    private PlayerData player = null!;
    private SqlitePreferenceStore? sqlite;
    private string? dir;
    private int round;

    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(seed: 1);
        IPreferenceStore store = new MemoryPreferenceStore();
        if (Store == "sqlite")
        {
            dir = Directory.CreateTempSubdirectory("brickfall-bench").FullName;
            sqlite = SqlitePreferenceStore.Open(dir, headless.Host.Log);
            // A store that fell back to memory would time the wrong thing.
            if (sqlite.IsMemoryOnly) throw new InvalidOperationException($"The SQLite store in {dir} could not be opened.");
            store = sqlite;
        }
        headless.Host.Services.Set(store);
        headless.Host.Services.Set(SettingsFile.FromJson("""
            { "saveProtection": { "privateKey": "BenchPrivateKey00001", "keys": ["BenchAA1", "BenchBB2", "BenchC3", "BenchD4", "BenchE5"] } }
            """));
        player = PlayerDataObject.Ensure(headless.Host);
        player.LoadData();
        for (var level = 1; level <= PlayerData.StarStageCount; level++) player.SetLevelStartCount(level, 1);
        if (sqlite is not null && (!sqlite.Flush(TimeSpan.FromSeconds(60)) || !sqlite.HasKey(PlayerData.StarKeyPrefix + PlayerData.StarStageCount)))
            throw new InvalidOperationException("The star table did not reach the SQLite store.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sqlite?.Dispose();
        if (dir is not null) Directory.Delete(dir, true);
    }

    [Benchmark(Description = "SetLevelStartCount, 500 star entries")]
    public void RecordResult()
    {
        headless.Host.MakeCurrent();
        player.SetLevelStartCount(1 + round++ % PlayerData.StarStageCount, 2);
    }

    [Benchmark(Description = "SetLevelStartCount, 500 star entries, flushed to disk")]
    public void RecordResultDurably()
    {
        RecordResult();
        if (sqlite is not null && !sqlite.Flush(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the result did not land");
    }
}

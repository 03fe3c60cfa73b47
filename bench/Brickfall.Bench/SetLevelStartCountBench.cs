using BenchmarkDotNet.Attributes;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Bench;

/// <summary>Recording a stage result with a full star table: 500 checksummed triples written in one store unit.</summary>
[MemoryDiagnoser]
public class SetLevelStartCountBench
{
    private HeadlessHost headless = null!;
    private PlayerData player = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(seed: 1);
        headless.Host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        headless.Host.Services.Set(SettingsFile.FromJson("""
            { "saveProtection": { "privateKey": "BenchPrivateKey00001", "keys": ["BenchAA1", "BenchBB2", "BenchC3", "BenchD4", "BenchE5"] } }
            """));
        player = PlayerDataObject.Ensure(headless.Host);
        player.LoadData();
        for (var level = 1; level <= PlayerData.StarStageCount; level++) player.SetLevelStartCount(level, 1);
    }

    [Benchmark(Description = "SetLevelStartCount, 500 star entries, memory store")]
    public void RecordResult()
    {
        headless.Host.MakeCurrent();
        player.SetLevelStartCount(1 + round++ % PlayerData.StarStageCount, 2);
    }
}

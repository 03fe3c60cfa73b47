using BenchmarkDotNet.Attributes;
using Brickfall.Engine;

namespace Brickfall.Bench;

/// <summary>Cost of durable preference writes on the real SQLite store (each one synced to disk).</summary>
[MemoryDiagnoser]
public class PreferenceStoreBench
{
    private string dir = "";
    private SqlitePreferenceStore store = null!;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("brickfall-bench").FullName;
        store = SqlitePreferenceStore.Open(dir);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>One durable int write, as a player-data setter makes.</summary>
    [Benchmark]
    public void SingleDurableWrite() => store.SetInt("Gold", counter++);

    /// <summary>500 entries in one batch, as a full save of the star table makes.</summary>
    [Benchmark]
    public void Batch500()
    {
        var round = counter++;
        store.Batch(() =>
        {
            for (var i = 0; i < 500; i++) store.SetInt("Star_Level" + i, (i + round) % 4);
        });
    }

    /// <summary>Reading an entry back.</summary>
    [Benchmark]
    public int Read() => store.GetInt("Gold");
}

using BenchmarkDotNet.Attributes;
using Brickfall.Engine;

namespace Brickfall.Bench;

/// <summary>
/// Preference writes on the real SQLite store: what the game's frame pays (the call returns once the change is in
/// memory and handed to the background writer) and what a durable write costs (the call, then the flush that waits
/// until it is synced to disk).
/// </summary>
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

    /// <summary>One int write, as a player-data setter makes: the frame's share.</summary>
    [Benchmark]
    public void SingleWrite() => store.SetInt("Gold", counter++);

    /// <summary>One int write waited for until it is on disk.</summary>
    [Benchmark]
    public void SingleDurableWrite()
    {
        store.SetInt("Gold", counter++);
        if (!store.Flush(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the write did not land");
    }

    /// <summary>500 entries in one batch, as a full save of the star table makes: the frame's share.</summary>
    [Benchmark]
    public void Batch500() => Write500();

    /// <summary>The same batch waited for until it is on disk (one transaction).</summary>
    [Benchmark]
    public void Batch500Durable()
    {
        Write500();
        if (!store.Flush(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the batch did not land");
    }

    private void Write500()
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

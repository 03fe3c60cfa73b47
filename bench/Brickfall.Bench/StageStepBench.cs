using BenchmarkDotNet.Attributes;

namespace Brickfall.Bench;

/// <summary>
/// Headless stage play on the busy full board (<see cref="BusyStage"/>) with six balls, on the in-memory store.
/// One operation is one displayed frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class StageStepBench
{
    private const int FramesPerInvoke = 60;
    private BusyStage stage = null!;

    [GlobalSetup]
    public void Setup() => stage = new BusyStage(balls: 6, saveStore: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// fixture: " + stage.Summary());
        stage.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int StepFrames()
    {
        for (var i = 0; i < FramesPerInvoke; i++) stage.Step();
        return stage.Board.blocks.Count;
    }
}

/// <summary>Takes the sound requests and drops them, so the timed frames pay for the game's sound calls but not a log.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    private long next;

    public long Start(AudioClip clip, float volume, bool loop) => ++next;
    public void SetVolume(long voice, float volume) { }
    public void Pause(long voice) { }
    public void Resume(long voice) { }
    public void Stop(long voice) { }
    public void Finish(long voice) { }
}

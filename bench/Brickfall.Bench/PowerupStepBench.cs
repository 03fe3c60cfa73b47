using BenchmarkDotNet.Attributes;

namespace Brickfall.Bench;

/// <summary>
/// The busiest board of <see cref="StageStepBench"/> with power-ups running: fire and lightning on every ball all
/// the time and 20 drops (capsules and coins) falling. One operation is one displayed frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class PowerupStepBench
{
    private const int FramesPerInvoke = 60;
    private BusyStage stage = null!;

    [GlobalSetup]
    public void Setup() => stage = new BusyStage(balls: 6, saveStore: false, powerups: true);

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

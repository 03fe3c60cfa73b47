using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Brickfall.Bench;

/// <summary>
/// A displayed frame of play as the program runs it: the busy full board (<see cref="BusyStage"/>) with fire and
/// lightning balls and falling drops, on the SQLite save store and the desktop services, the frame's logic, then a
/// draw pass into a counting painter. One operation is one
/// frame; every frame's own time is kept too, so the cleanup prints the 99th percentile beside the mean (a frame
/// that stutters hides in a mean).
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBench
{
    private const int FramesPerInvoke = 60;
    private BusyStage stage = null!;
    private readonly CountingPainter painter = new();
    private FrameTimes times = null!;
    private FrameTimes game = null!;
    private long gameBytes, frames;

    [Params(6, 96)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        stage = new BusyStage(Balls, saveStore: true, powerups: true);
        times = new FrameTimes(1 << 20);
        game = new FrameTimes(1 << 20);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// frames: {times.Describe()}; {painter.Calls / Math.Max(1, stage.Frames)} painter calls a frame");
        Console.WriteLine($"// game frame (host step, without the fixture's upkeep and the draw pass): {game.Describe()}; " +
            $"{gameBytes / (double)Math.Max(1, frames):0.0} bytes allocated a frame");
        Console.WriteLine("// fixture: " + stage.Summary());
        stage.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public long PlayAndDraw()
    {
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            var start = Stopwatch.GetTimestamp();
            stage.Step();
            game.Add(stage.GameTicks);
            gameBytes += stage.GameBytes;
            frames++;
            SceneRenderer.Render(stage.Headless.Host, painter);
            times.Add(Stopwatch.GetTimestamp() - start);
        }
        return painter.Calls;
    }
}

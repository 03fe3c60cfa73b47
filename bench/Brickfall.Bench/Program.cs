/*
 * Chooses by the first argument between a hand-timed probe and the BenchmarkDotNet switcher. The
 * probe steps one stage frame by frame, draws each frame into a counting painter, and keeps three
 * nested times: host step, step with upkeep, and both with drawing.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;
using Brickfall.Bench;

// "probe [balls] [frames] [plain]" plays the busy board (with power-ups unless "plain") without BenchmarkDotNet and prints the frame times and the bytes
// allocated a frame: a quick look while working. Anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "probe")
{
    var balls = args.Length > 1 ? int.Parse(args[1]) : 6;
    var frames = args.Length > 2 ? int.Parse(args[2]) : 6000;
    // "plain" counts only in fourth place, so the ball and frame counts must be given before it.
    using var stage = new BusyStage(balls, saveStore: true, powerups: !(args.Length > 3 && args[3] == "plain"));
    var painter = new CountingPainter();
    var times = new FrameTimes(frames);
    var logic = new FrameTimes(frames);
    var game = new FrameTimes(frames);
    // Runs before the baselines below are read, which keeps these frames out of the timings and
    // allocation figures.
    for (var i = 0; i < 600; i++) stage.Step();
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var gcs = GC.CollectionCount(0);
    long quiet = 0;
    var gameBytes = stage.TotalGameBytes;
    for (var i = 0; i < frames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        stage.Step();
        logic.Add(Stopwatch.GetTimestamp() - start);
        game.Add(stage.GameTicks);
        if (stage.GameBytes == 0) quiet++;
        SceneRenderer.Render(stage.Headless.Host, painter);
        times.Add(Stopwatch.GetTimestamp() - start);
    }
    // Read before anything is printed, so the report's own strings are not counted. This total
    // includes upkeep and drawing; gameBytes covers host steps only.
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    gameBytes = stage.TotalGameBytes - gameBytes;
    Console.WriteLine($"{balls} balls, game frame (host step, without the fixture's upkeep): {game.Describe()}; " +
        $"{gameBytes / (double)frames:0.0} bytes allocated a frame, {quiet} of {frames} frames allocated nothing");
    Console.WriteLine($"{balls} balls, game frame and upkeep: {logic.Describe()}");
    Console.WriteLine($"{balls} balls, game frame, upkeep and draw pass: {times.Describe()}; {bytes / (double)frames:0.0} bytes allocated a frame, " +
        $"{GC.CollectionCount(0) - gcs} collections; {painter.Calls / frames} painter calls a frame");
    Console.WriteLine("fixture: " + stage.Summary());
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

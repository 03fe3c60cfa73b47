using Brickfall.CommandLine;
using Brickfall.Game;
using Brickfall.Scripting;

namespace Brickfall.Running;

/// <summary>
/// One run of the program: the session (log, host, save), the window or the headless loop, scripted or recorded
/// input, and the report at the end. Returns the exit status: 0 done, 1 the game stopped on an error or a file of
/// the run (report, screenshot, recording) could not be written.
/// </summary>
public sealed class GameRunner
{
    private readonly ProgramOptions options;
    private readonly string dataDir;
    private readonly InputScript? script;
    private readonly LayoutFile? layout;
    private readonly OutputFiles outputs;

    public GameRunner(ProgramOptions options, string dataDir, InputScript? script, LayoutFile? layout, OutputFiles outputs)
    {
        this.options = options;
        this.dataDir = dataDir;
        this.script = script;
        this.layout = layout;
        this.outputs = outputs;
    }

    /// <summary>Runs the game until it ends; returns the exit status.</summary>
    public int Run()
    {
        using var signals = new QuitOnSignal();
        using var session = GameSession.Open(options, dataDir, layout);
        if (session is null) return 1;
        signals.Ends(session.Host.Application);
        var host = session.Host;
        StreamWriter? record = null;
        try
        {
            // Made once the screen has its size: the recording's first line names it.
            InputRouter? MakeRouter()
            {
                record = OpenRecord(host);
                return options.RecordFile is not null && record is null ? null : new InputRouter(host.Screen, script, record, host.Log.Error);
            }
            return options.Headless ? RunHeadless(session, MakeRouter) : new WindowRun(session, options, outputs).Run(MakeRouter, Summary, WriteReport);
        }
        finally
        {
            record?.Dispose();
        }
    }

    private int RunHeadless(GameSession session, Func<InputRouter?> makeRouter)
    {
        var host = session.Host;
        host.Screen.Resize(HeadlessRun.Width, HeadlessRun.Height);
        if (makeRouter() is not { } router) return 1;
        var run = new HeadlessRun(host, session.StartGame, script, untilStageOver: options.Autoplay && options.DirectStage);
        var end = run.Run(router, options.Frames > 0 ? options.Frames : HeadlessRun.DefaultFrameCap, endsOnItsOwn: options.Frames == 0);
        var seconds = Math.Max(run.Wall.TotalSeconds, 1e-6);
        var speed = run.FramesRun / 60.0 / seconds;
        host.Log.Info($"Brickfall finished after {run.FramesRun} frames ({end}) in {run.Wall.TotalSeconds:0.000} s, {speed:0}x real time.");
        var summary = Summary(run.FramesRun, end, router, run.Fault);
        summary["headless"] = true;
        summary["wallSeconds"] = Math.Round(run.Wall.TotalSeconds, 4);
        using (var self = System.Diagnostics.Process.GetCurrentProcess())
            summary["processSeconds"] = Math.Round((DateTime.Now - self.StartTime).TotalSeconds, 3);
        summary["timesRealTime"] = Math.Round(speed, 1);
        summary["memory"] = run.Memory.ToReport();
        var reportOk = WriteReport(host, summary);
        return run.Fault is null && reportOk ? 0 : 1;
    }

    /// <summary>The program's view of the run for the report; the window adds its own part.</summary>
    private Dictionary<string, object?> Summary(long frames, RunEnd end, InputRouter router, Exception? fault) => new()
    {
        ["frames"] = frames,
        ["exit"] = end.ToString(),
        ["seed"] = options.Seed,
        ["stage"] = options.Stage,
        ["layout"] = layout?.File,
        ["deterministic"] = options.Deterministic,
        ["input"] = router.Counters.ToReport(),
        ["fault"] = fault?.Message,
    };

    // The report at the end of the run; false (with the reason in the log) when it cannot be written.
    private bool WriteReport(EngineHost host, Dictionary<string, object?> run)
    {
        if (options.ReportFile is null) return true;
        var report = RunReport.Build(() => GameApp.Report(host), run);
        try
        {
            outputs.Write(options.ReportFile, System.Text.Encoding.UTF8.GetBytes(RunReport.ToJson(report)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            host.Log.Error($"The report cannot be written to {options.ReportFile}: {ex.Message}");
            return false;
        }
    }

    private StreamWriter? OpenRecord(EngineHost host)
    {
        if (options.RecordFile is null) return null;
        try
        {
            if (outputs.Problem(options.RecordFile) is { } problem) throw new IOException(problem);
            var full = Path.GetFullPath(options.RecordFile);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var w = new StreamWriter(full) { AutoFlush = true };
            w.WriteLine($"# Brickfall input, seed {options.Seed}, stage {options.Stage}, window {host.Screen.Width}x{host.Screen.Height}");
            w.WriteLine("# Replay: --script this-file --seed " + options.Seed);
            return w;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The recording cannot be written to {options.RecordFile}: {ex.Message}");
            return null;
        }
    }

}

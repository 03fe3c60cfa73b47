/*
 * Runs the real program headless and judges it by its exit code, its log and the JSON report it
 * writes on the way out. Three tests use ProgramRun.Run and look at a finished run, ended by a
 * cleared stage, a frame limit or the end of a script. The last one uses Start, so that it can
 * signal the process while it is still running, and then starts the program again on the same data
 * directory. Each test has its own temporary folder, so no progress passes from one to another.
 */
using System.Text.Json;

namespace Brickfall.EndToEnd.Tests;

/// <summary>The real program without a window: the same game, as fast as it goes, ending on its own.</summary>
public class HeadlessRunTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    [Fact]
    public void The_automatic_player_clears_stage_5_and_the_report_gives_frames_and_wall_time()
    {
        using var dir = new TempFolder();
        var report = dir.File("r.json");

        using var run = ProgramRun.Run(null, "--headless", "--stage", "5", "--autoplay", "--report", report, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        Assert.True(r.GetProperty("stage").GetProperty("cleared").GetBoolean());
        Assert.Equal(5, r.GetProperty("save").GetProperty("presentLevel").GetInt32());
        var runPart = r.GetProperty("run");
        Assert.Equal("StageOver", runPart.GetProperty("exit").GetString());
        Assert.True(runPart.GetProperty("headless").GetBoolean());
        // The lower bound catches a stage that counts as cleared almost at once, the upper one,
        // 36,000 frames, a player that hardly gets anywhere.
        Assert.InRange(runPart.GetProperty("frames").GetInt64(), 600, 60 * 60 * 10);
        Assert.True(runPart.GetProperty("wallSeconds").GetDouble() > 0);
        Assert.Contains("x real time", run.Errors);
    }

    [Fact]
    public void A_run_recorded_in_the_window_replays_headless_to_the_same_end()
    {
        using var dir = new TempFolder();
        var report = dir.File("r.json");

        using var run = ProgramRun.Run(null, "--headless", "--stage", "1", "--script", Script("stage1-lose-both-lives.txt"),
            "--frames", "3900", "--report", report, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        Assert.False(r.GetProperty("stage").GetProperty("cleared").GetBoolean());
        Assert.Equal(0, r.GetProperty("stage").GetProperty("liveBalls").GetInt32());
        Assert.Contains(r.GetProperty("popups").EnumerateArray(), p => p.GetString()!.StartsWith("Popup_MissionFail", StringComparison.Ordinal));
        // The lost stage does not end this run: it goes on to the frame limit, so the popup is
        // still open when the report is written.
        Assert.Equal(3900, r.GetProperty("run").GetProperty("frames").GetInt64());
    }

    [Fact]
    public void A_long_run_through_the_front_end_and_six_stages_keeps_its_memory_flat()
    {
        using var dir = new TempFolder();
        var report = dir.File("r.json");

        using var run = ProgramRun.Run(null, "--headless", "--autoplay", "--script", Script("front-through-six-stages.txt"),
            "--report", report, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        Assert.Equal("MainScene", r.GetProperty("scene").GetString());
        Assert.Equal(6, r.GetProperty("save").GetProperty("presentLevel").GetInt32());
        Assert.Equal("ScriptEnded", r.GetProperty("run").GetProperty("exit").GetString());
        // Takes the managed memory in MB from the samples in the report, together with the frame
        // at which each was taken.
        var live = r.GetProperty("run").GetProperty("memory").GetProperty("samples").EnumerateArray()
            .Select(s => (Frame: s.GetProperty("frame").GetInt64(), Managed: s.GetProperty("managedMB").GetDouble())).ToList();
        Assert.True(live.Count >= 6, $"{live.Count} memory samples");
        // After the first stage everything the game keeps is made; what is alive must not grow from there. A sample
        // taken in a stage holds a full board and one taken on the list holds none, so the reference is the fuller of
        // the two samples after frame 10000, whichever screen the script is on then.
        var warm = live.Where(s => s.Frame >= 10_000).Take(2).Max(s => s.Managed);
        // The margin is 1 MB: with a reference of 40.0, a sample of 40.9 passes and one of 41.1
        // fails. A sample at frame 10000 itself serves only as a reference.
        Assert.All(live.Where(s => s.Frame > 10_000), s => Assert.True(s.Managed <= warm + 1.0,
            $"{s.Managed} MB alive at frame {s.Frame}, {warm} MB at frames 10000 to 15000"));
    }

    [Fact]
    public void A_polite_kill_ends_a_headless_run_and_the_clear_is_saved_first()
    {
        using var dir = new TempFolder();
        var report = dir.File("r.json");
        var data = dir.File("data");
        // The frame limit satisfies the rule that a headless run needs an end, but lies far beyond
        // what the test reaches, so the signal is what ends the run.
        using var run = ProgramRun.Start(null, "--headless", "--stage", "1", "--autoplay", "--frames", "2000000000", "--report", report, "--data-dir", data);

        // The signal must wait for this line; sent earlier, it could stop the program before there
        // is a clear to save.
        Assert.True(run.WaitForLog("Stage 1 is over at frame"), "the stage never ended");
        NativeSignal.Terminate(run.ProcessId);

        Assert.Equal(0, run.WaitForExit());
        Assert.Equal("QuitRequested", ProgramRun.ReadReport(report).GetProperty("run").GetProperty("exit").GetString());
        // A new process with the same data directory overwrites the report, so the level read from
        // it comes from the disk and not from the memory of the ended run.
        using var again = ProgramRun.Run(null, "--headless", "--frames", "1", "--report", report, "--data-dir", data);
        Assert.Equal(1, ProgramRun.ReadReport(report).GetProperty("save").GetProperty("presentLevel").GetInt32());
    }
}

using System.Globalization;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Real X input into the window (xdotool; press and release as separate calls, a click in one go falls within one
/// frame), recorded with --record and replayed with --script.
/// </summary>
public class RealInputTests
{
    [Fact]
    public void Mouse_and_keys_reach_the_host_and_a_recorded_run_replays_identically()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var recording = dir.File("run.txt");
        var report = dir.File("live.json");
        // No frame limit: the run ends on a polite kill once every event has been seen, however slow the machine.
        using var live = ProgramRun.Start(x.Name, "--record", recording, "--report", report,
            "--seed", "3", "--data-dir", dir.File("data"));

        var id = x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$").Split('\n')[0].Trim();
        x.Run("xdotool", "mousemove", "--window", id, "225", "600");
        // Each event is sent only once the recording shows the one before it, so no two land in one frame.
        Send(x, recording, " down ", "mousedown", "1");
        Send(x, recording, " move ", "mousemove", "--window", id, "300", "610");
        Send(x, recording, " up ", "mouseup", "1");
        Send(x, recording, " keydown Escape", "keydown", "Escape");
        Send(x, recording, " keyup Escape", "keyup", "Escape");
        Send(x, recording, " keydown F12", "keydown", "F12");
        Send(x, recording, " keyup F12", "keyup", "F12");
        NativeSignal.Terminate(live.ProcessId);

        Assert.True(live.WaitForExit() == 0, $"exit {live.ExitCode}: {live.Errors}");
        var liveReport = ProgramRun.ReadReport(report);
        var input = liveReport.GetProperty("run").GetProperty("input");
        Assert.Equal(1, input.GetProperty("pointerDown").GetInt64());
        Assert.True(input.GetProperty("pointerMove").GetInt64() >= 1);
        Assert.Equal(1, input.GetProperty("pointerUp").GetInt64());
        Assert.Equal(2, input.GetProperty("keyDown").GetInt64());
        Assert.Equal(2, input.GetProperty("keyUp").GetInt64());
        // raylib's own F12 capture lands in the data folder, not wherever the game was started.
        Assert.Single(Directory.GetFiles(dir.File("data"), "screenshot-*-000.png"));

        // Window pixel (225, 600) of a 450 × 800 window is about canvas (375, 1000).
        var down = File.ReadLines(recording).Single(l => l.Contains(" down ")).Split(' ');
        Assert.InRange(float.Parse(down[2], CultureInfo.InvariantCulture), 372, 378);
        Assert.InRange(float.Parse(down[3], CultureInfo.InvariantCulture), 997, 1004);

        var frames = liveReport.GetProperty("run").GetProperty("frames").GetInt64().ToString(CultureInfo.InvariantCulture);
        var replayReport = dir.File("replay.json");
        var replayRecording = dir.File("replay.txt");
        // The replay starts from a fresh save too: the live run has already taken today's rewards in its own.
        using var replay = ProgramRun.Run(x.Name, "--frames", frames, "--script", recording, "--record", replayRecording,
            "--report", replayReport, "--seed", "3", "--data-dir", dir.File("replay-data"));
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}: {replay.Errors}");
        Assert.Equal(Events(recording), Events(replayRecording));
        Assert.Equal(GameState(report), GameState(replayReport));
    }

    // Sends one X input event once the recording holds the line that proves the previous one reached the game.
    private static void Send(XDisplay x, string recording, string shows, params string[] xdotool)
    {
        x.Run("xdotool", xdotool);
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!RecordingShows(recording, shows))
        {
            Assert.True(DateTime.UtcNow < until, $"the game never recorded \"{shows.Trim()}\" after xdotool {string.Join(' ', xdotool)}");
            Thread.Sleep(20);
        }
    }

    private static bool RecordingShows(string recording, string line)
    {
        if (!File.Exists(recording)) return false;
        using var stream = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    // The report without what differs between a live run and its replay: the memory figures and how the run ended.
    private static string GameState(string report)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(report))!;
        json["run"]!.AsObject().Remove("memory");
        json["run"]!.AsObject().Remove("exit");
        return json.ToJsonString();
    }

    [Fact]
    public void Losing_the_focus_reaches_the_game()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        using var run = ProgramRun.Start(x.Name, "--report", report, "--data-dir", dir.File("data"));

        x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$");
        var root = x.Run("xdotool", "search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();
        x.Run("xdotool", "windowfocus", root);
        Assert.True(run.WaitForLog("Window lost the focus."), $"the game never saw the focus go: {run.Errors}");
        NativeSignal.Terminate(run.ProcessId);

        Assert.True(run.WaitForExit() == 0, $"exit {run.ExitCode}: {run.Errors}");
        var window = ProgramRun.ReadReport(report).GetProperty("run").GetProperty("window");
        Assert.False(window.GetProperty("focused").GetBoolean());
        Assert.False(window.GetProperty("minimized").GetBoolean());
    }

    private static List<string> Events(string file) => File.ReadLines(file).Where(l => !l.StartsWith('#')).ToList();
}

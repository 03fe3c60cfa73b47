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
        using var live = ProgramRun.Start(x.Name, "--frames", "360", "--record", recording, "--report", report,
            "--seed", "3", "--data-dir", dir.File("data"));

        var id = x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$").Split('\n')[0].Trim();
        // The window shows before the fonts and the sound device are ready; input sent then is polled all at once.
        Thread.Sleep(1500);
        x.Run("xdotool", "mousemove", "--window", id, "225", "600");
        Pause();
        x.Run("xdotool", "mousedown", "1");
        Pause();
        x.Run("xdotool", "mousemove", "--window", id, "300", "610");
        Pause();
        x.Run("xdotool", "mouseup", "1");
        Pause();
        x.Run("xdotool", "keydown", "Escape");
        Pause();
        x.Run("xdotool", "keyup", "Escape");
        Pause();
        x.Run("xdotool", "keydown", "F12");
        Pause();
        x.Run("xdotool", "keyup", "F12");

        Assert.True(live.WaitForExit() == 0, $"exit {live.ExitCode}: {live.Errors}");
        var input = ProgramRun.ReadReport(report).GetProperty("run").GetProperty("input");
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

        var replayReport = dir.File("replay.json");
        var replayRecording = dir.File("replay.txt");
        using var replay = ProgramRun.Run(x.Name, "--frames", "360", "--script", recording, "--record", replayRecording,
            "--report", replayReport, "--seed", "3", "--data-dir", dir.File("data"));
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}: {replay.Errors}");
        Assert.Equal(Events(recording), Events(replayRecording));
        Assert.Equal(GameState(report), GameState(replayReport));
    }

    // The report without the process's memory figures, which differ from run to run.
    private static string GameState(string report)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(report))!;
        json["run"]!.AsObject().Remove("memory");
        return json.ToJsonString();
    }

    [Fact]
    public void Losing_the_focus_reaches_the_game()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        using var run = ProgramRun.Start(x.Name, "--frames", "120", "--report", report, "--data-dir", dir.File("data"));

        x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$");
        var root = x.Run("xdotool", "search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();
        x.Run("xdotool", "windowfocus", root);

        Assert.True(run.WaitForExit() == 0, $"exit {run.ExitCode}: {run.Errors}");
        var window = ProgramRun.ReadReport(report).GetProperty("run").GetProperty("window");
        Assert.False(window.GetProperty("focused").GetBoolean());
        Assert.False(window.GetProperty("minimized").GetBoolean());
    }

    private static void Pause() => Thread.Sleep(200);

    private static List<string> Events(string file) => File.ReadLines(file).Where(l => !l.StartsWith('#')).ToList();
}

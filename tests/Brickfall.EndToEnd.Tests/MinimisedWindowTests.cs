namespace Brickfall.EndToEnd.Tests;

/// <summary>A minimised window keeps the program alive to signals and to --frames, and the save is kept.</summary>
public class MinimisedWindowTests
{
    [Theory]
    [InlineData("signal")]
    [InlineData("frames")]
    public void A_minimised_window_still_ends_the_run(string how)
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        // Frames count from the window's first; the limit leaves a slow machine ample time to minimise it first.
        string[] args = how == "frames"
            ? ["--stage", "1", "--frames", "600", "--report", report, "--data-dir", dir.File("data")]
            : ["--stage", "1", "--report", report, "--data-dir", dir.File("data")];
        using var run = ProgramRun.Start(x.Name, args);

        var window = ulong.Parse(x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$").Split('\n')[0]);
        WindowManagerStandIn.Minimise(x.Name, window);
        Assert.True(run.WaitForLog("Window minimised"), "the game never saw the window minimised");
        if (how == "signal") NativeSignal.Terminate(run.ProcessId);

        Assert.Equal(0, run.WaitForExit(90));
        var r = ProgramRun.ReadReport(report).GetProperty("run");
        Assert.Equal(how == "signal" ? "QuitRequested" : "FrameLimit", r.GetProperty("exit").GetString());
        Assert.True(r.GetProperty("window").GetProperty("minimized").GetBoolean());
        Assert.True(File.Exists(Path.Combine(dir.File("data"), "preferences.db")));
    }
}

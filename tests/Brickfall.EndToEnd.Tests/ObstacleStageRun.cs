namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// The automatic player clears one small stage per obstacle kind in the real window (layouts in layouts/), with
/// fixed 1/60 s frames so the run is the same every time. One class a stage, so the four windows run side by side.
/// </summary>
public abstract class ObstacleStageRun
{
    private static string Layout(string name) => Path.Combine(AppContext.BaseDirectory, "layouts", name + ".json");

    /// <summary>Plays a layout to a frame limit; returns the report's stage part and the path of a screenshot taken at <paramref name="shotFrame"/>.</summary>
    protected static (System.Text.Json.JsonElement stage, string shot) Play(TempFolder dir, string layout, int frames, int shotFrame)
    {
        using var x = XDisplay.Start();
        var report = dir.File("report.json");
        var script = dir.File("none.txt");
        File.WriteAllText(script, "# the automatic player plays\n");
        var shot = dir.File(layout + ".png");
        using var run = ProgramRun.Start(x.Name, "--layout", Layout(layout), "--autoplay", "--script", script, "--seed", "11",
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report,
            "--screenshot", shot, "--at-frame", shotFrame.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", dir.File("data"));
        Assert.True(run.WaitForExit(frames / 60 + 120) == 0, $"exit {run.ExitCode}: {run.Errors}");
        var stage = ProgramRun.ReadReport(report).GetProperty("stage");
        Assert.True(stage.GetProperty("cleared").GetBoolean(), $"{layout} was not cleared: {stage}");
        Assert.True(File.Exists(shot));
        var keep = Environment.GetEnvironmentVariable("BRICKFALL_TEST_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
        }
        return (stage, shot);
    }
}

/*
 * Replays recorded input in the real window and judges each run by the report it leaves at the
 * end. The scripts are looked up beside the test assembly, so they must be present in its output
 * folder. Each run ends at its frame limit, and WaitForExit allows well over the time those frames
 * take at 60 a second.
 */
namespace Brickfall.EndToEnd.Tests;

/// <summary>The recorded scripts in scripts/ replayed in the real window: each is a regression test of a whole run.</summary>
public class ScriptedStageTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    [Fact]
    public void Losing_both_lives_of_stage_1_ends_on_the_fail_popup()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        using var run = ProgramRun.Start(x.Name, "--stage", "1", "--script", Script("stage1-lose-both-lives.txt"),
            "--frames", "3900", "--report", report, "--data-dir", dir.File("data"));

        // The window shows 60 frames a second: about 65 s of play.
        Assert.True(run.WaitForExit(180) == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        var stage = r.GetProperty("stage");
        Assert.False(stage.GetProperty("cleared").GetBoolean());
        Assert.Equal(0, stage.GetProperty("liveBalls").GetInt32());
        // Guards against a run that loses both balls without playing: a score above zero shows
        // that blocks were hit.
        Assert.True(stage.GetProperty("score").GetInt32() > 0, "the ball never reached a block");
        var popups = r.GetProperty("popups").EnumerateArray().Select(p => p.GetString()).ToList();
        Assert.Contains(popups, p => p!.StartsWith("Popup_MissionFail", StringComparison.Ordinal));
        // A lost stage must not count as progress, so the saved level stays at 0.
        Assert.Equal(0, r.GetProperty("save").GetProperty("presentLevel").GetInt32());
    }

    [Fact]
    public void Pausing_stage_1_resumes_replays_and_leaves_for_the_list()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        using var run = ProgramRun.Start(x.Name, "--stage", "1", "--script", Script("stage1-pause-resume-replay-home.txt"),
            "--frames", "2100", "--report", report, "--data-dir", dir.File("data"));

        // 2100 frames take about 35 s at 60 a second; the rest of the 120 s is room for a slow
        // machine.
        Assert.True(run.WaitForExit(120) == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        // Ending in MainScene shows that the script's final step, leaving the stage, took effect.
        Assert.Equal("MainScene", r.GetProperty("scene").GetString());
        Assert.Equal(0, r.GetProperty("save").GetProperty("presentLevel").GetInt32());
    }
}

/*
 * Runs the real program as a child process and judges it from outside, by exit code, error output,
 * screenshots, report and log. Tests that need a window start an XDisplay and hand its name to
 * ProgramRun; the last one hands over null instead. Each test has its own TempFolder, so no save
 * or log carries over. The using declarations are disposed in reverse order, so the run goes
 * before the folder and display it uses. Reports are read only after the exit code has been
 * checked.
 */
namespace Brickfall.EndToEnd.Tests;

/// <summary>The real program in a virtual X display: it draws, writes its screenshots, report and log, and quits.</summary>
public class ProgramWindowTests
{
    [Fact]
    public void A_short_run_writes_a_drawn_screenshot_a_report_and_a_log()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var early = dir.File("early.png");
        var late = dir.File("shots/late.png");
        var report = dir.File("report.json");
        var data = dir.File("data");

        // Frame 20 is both the frame limit and the frame of the second shot, so the last frame
        // must still be captured before the run ends.
        using var run = ProgramRun.Run(x.Name, "--stage", "1", "--frames", "20", "--screenshot", early, "--at-frame", "2",
            "--screenshot", late, "--at-frame", "20", "--report", report, "--data-dir", data, "--seed", "7");

        // Checked first, with the error output as its message, so that a failed start shows its
        // cause and not just a missing file below.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        foreach (var shot in new[] { early, late })
        {
            var png = PngImage.Load(shot);
            Assert.Equal((450, 800), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 2, $"{shot} is one flat colour");
            Assert.NotEqual((byte)0x07, png[225, 400].R); // the centre is canvas, not the dark bar colour
        }
        var r = ProgramRun.ReadReport(report);
        Assert.Equal("GameScene", r.GetProperty("scene").GetString());
        var runPart = r.GetProperty("run");
        Assert.Equal(20, runPart.GetProperty("frames").GetInt64());
        Assert.Equal("FrameLimit", runPart.GetProperty("exit").GetString());
        Assert.Equal(7, runPart.GetProperty("seed").GetInt32());
        Assert.Equal(450, runPart.GetProperty("window").GetProperty("width").GetInt32());
        Assert.True(runPart.GetProperty("window").GetProperty("focused").GetBoolean());
        Assert.Contains("Screenshot of frame 20", File.ReadAllText(Path.Combine(data, "brickfall.log")));
    }

    [Fact]
    public void A_script_reaches_the_host_on_a_fixed_clock()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var script = dir.File("in.txt");
        // The last event is on frame 9 and the run lasts 12 frames, so each line gets its turn
        // before the limit.
        File.WriteAllText(script, """
            # press, drag and lift near the bottom of the canvas, then the back key
            3 down 375 1200
            4 move 420 1200   # drag right
            5 move 470 1200
            6 up 470 1200
            8 key Escape
            9 text "a#b"
            """);
        var report = dir.File("report.json");

        using var run = ProgramRun.Run(x.Name, "--frames", "12", "--script", script, "--report", report, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        var input = r.GetProperty("run").GetProperty("input");
        Assert.Equal(1, input.GetProperty("pointerDown").GetInt64());
        Assert.Equal(2, input.GetProperty("pointerMove").GetInt64());
        Assert.Equal(1, input.GetProperty("pointerUp").GetInt64());
        Assert.Equal(1, input.GetProperty("keyDown").GetInt64());
        // One for each character of a#b: the # inside the quotes must not start a comment, as the
        // one after "move 420 1200" does.
        Assert.Equal(3, input.GetProperty("text").GetInt64());
        // No option above asks for the fixed clock, so --script alone has to switch it on.
        Assert.True(r.GetProperty("run").GetProperty("deterministic").GetBoolean());
        Assert.Equal(12, r.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void Gallery_and_stage_options_reach_the_game()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");

        // With both options given, the gallery decides the scene while the stage number is still
        // kept in the run part.
        using var run = ProgramRun.Run(x.Name, "--gallery", "--stage", "42", "--frames", "3", "--report", report, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        Assert.Equal("Gallery", r.GetProperty("scene").GetString());
        Assert.Equal(42, r.GetProperty("run").GetProperty("stage").GetInt32());
    }

    [Fact]
    public void A_polite_kill_ends_the_run_with_a_complete_report()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        // No --frames here, so the run has no limit of its own and the signal is what must end it.
        using var run = ProgramRun.Start(x.Name, "--report", report, "--data-dir", dir.File("data"));

        // Waits up to 20 seconds for the visible window, so the signal reaches a program that is
        // already up, not one still starting.
        x.Run("timeout", "20", "xdotool", "search", "--sync", "--onlyvisible", "--name", "^Brickfall$");
        NativeSignal.Terminate(run.ProcessId);

        Assert.Equal(0, run.WaitForExit());
        var r = ProgramRun.ReadReport(report).GetProperty("run");
        Assert.Equal("QuitRequested", r.GetProperty("exit").GetString());
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_fails()
    {
        using var dir = new TempFolder();
        using var run = ProgramRun.Run(null, "--frames", "5", "--data-dir", dir.File("data"));

        // Reaching the five-frame limit would give exit code 0, so 1 shows that the run stopped at
        // the missing window.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No window could be opened", run.Errors);
    }
}

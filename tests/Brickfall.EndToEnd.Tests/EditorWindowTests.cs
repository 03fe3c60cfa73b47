/*
 * Paints a stage in the editor under a virtual X display, saves it, plays it to its clear, and
 * then opens the saved file in a second run that saves it again. The two runs share the display
 * and the temporary folder, which is where the stage file 0777.json appears. The checks cover the
 * file's exact text, the editor part of the report, one pixel of a screenshot and the bytes after
 * the second save.
 */
namespace Brickfall.EndToEnd.Tests;

/// <summary>The stage editor in the real window, driven by the recorded script in scripts/.</summary>
public class EditorWindowTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    /// <summary>
    /// The exact text of the saved file, so key order and spacing count too. The four Object arrays
    /// hold twelve entries each, matching the object count checked in the report; a change to the
    /// painting script must keep them the same length.
    /// </summary>
    private const string Expected =
        "{\"StageNumber\":777,\"MapSize\":1,\"MissionData\":[1001],\"ObjectXY\":[200,500,201,901,202,203,204,205,206,506,207,208]," +
        "\"ObjectID\":[1,3,1,2,1,1,1,1,1,6,1,1],\"ObjectHP\":[1,1,1,1,1,1,1,1,1,1,1,1],\"ObjectColor\":[1,1,1,1,1,1,1,1,1,1,1,1]," +
        "\"MoveBlockDatas\":[10301],\"BossHps\":[20]}";

    [Fact]
    public void A_painted_stage_is_saved_reloaded_test_played_to_its_clear_and_saved_again_unchanged()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        var report = dir.File("report.json");
        var cleared = dir.File("cleared.png");
        using (var run = ProgramRun.StartIn(dir.Path, x.Name, "--editor", "777", "--script", Script("editor-paint-save-play.txt"),
                   "--frames", "600", "--report", report, "--data-dir", dir.File("data"), "--screenshot", cleared, "--at-frame", "540"))
            Assert.True(run.WaitForExit(120) == 0, $"exit {run.ExitCode}: {run.Errors}");

        var file = dir.File("0777.json");
        Assert.Equal(Expected, File.ReadAllText(file));
        var editor = ProgramRun.ReadReport(report).GetProperty("editor");
        Assert.Equal(1, editor.GetProperty("testClears").GetInt32());
        Assert.False(editor.GetProperty("testing").GetBoolean());
        Assert.Equal(12, editor.GetProperty("objects").GetInt32());
        // The clear popup's white panel in the middle of the window.
        var shot = PngImage.Load(cleared);
        // The point lies a tenth of the window height below the centre: in a window 800 pixels
        // high that is y = 400 + 80 = 480.
        var (r, g, b, _) = shot[shot.Width / 2, shot.Height / 2 + shot.Height / 10];
        Assert.True(r > 240 && g > 240 && b > 240, $"no clear popup: ({r}, {g}, {b})");

        // The editor opens on the saved file; saving it again writes the same bytes.
        var first = File.ReadAllBytes(file);
        var resave = dir.File("resave.txt");
        // Control goes down a frame before S and up a frame after it, so the key press arrives as
        // Ctrl+S; the limit of 40 frames leaves time for the save.
        File.WriteAllText(resave, "20 keydown Control\n21 key S\n22 keyup Control\n");
        using (var again = ProgramRun.StartIn(dir.Path, x.Name, "--editor", "777", "--script", resave, "--frames", "40", "--data-dir", dir.File("data")))
            Assert.True(again.WaitForExit(60) == 0, $"exit {again.ExitCode}: {again.Errors}");
        // Compares bytes rather than text, because ReadAllText would hide a difference in the byte
        // order mark.
        Assert.Equal(first, File.ReadAllBytes(file));
    }
}

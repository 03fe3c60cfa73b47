/*
 * Runs the program with output options aimed at paths it must refuse, may replace or cannot write.
 * For a refusal, a first run creates the data folder, Target prepares the named kind of path
 * inside the temporary folder, and a second run must exit with 2 and leave the save and the script
 * as they were. The other two tests cover a report that replaces an ordinary file, and a
 * screenshot whose write fails, which exits with 1.
 */
using System.Diagnostics;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// --report, --screenshot and --record write only to a new path or a regular file of their own: never through a
/// link, onto a pipe or a folder, over the script, the save or another file of the data folder.
/// </summary>
public class OutputPathTests
{
    /// <summary>
    /// Text of the file behind the symbolic link; finding it unchanged afterwards shows that
    /// nothing was written through the link.
    /// </summary>
    private const string Victim = "precious";

    // Sets up what the target is; returns the target path.
    private static string Target(TempFolder dir, string kind) => kind switch
    {
        "link" => Link(dir),
        "pipe" => Pipe(dir),
        "folder" => Directory.CreateDirectory(dir.File("somewhere")).FullName,
        "script" => dir.File("in.txt"),
        "save" => Path.Combine(dir.File("data"), "preferences.db"),
        "log" => Path.Combine(dir.File("data"), "brickfall.log"),
        "save through a linked folder" => Path.Combine(LinkedData(dir), "preferences.db"),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Returns the link's path, not the file's, so the program has to notice the link itself.
    /// </summary>
    private static string Link(TempFolder dir)
    {
        File.WriteAllText(dir.File("victim.txt"), Victim);
        File.CreateSymbolicLink(dir.File("out.json"), dir.File("victim.txt"));
        return dir.File("out.json");
    }

    private static string Pipe(TempFolder dir)
    {
        using var mkfifo = Process.Start("mkfifo", dir.File("pipe"))!;
        // The pipe must exist before the program looks at the path, or it would see a free name.
        mkfifo.WaitForExit();
        return dir.File("pipe");
    }

    /// <summary>
    /// The target's path then differs from the save's as text, and its last part is no link. Only
    /// following the folder link shows that both are the same file.
    /// </summary>
    private static string LinkedData(TempFolder dir)
    {
        Directory.CreateSymbolicLink(dir.File("elsewhere"), dir.File("data"));
        return dir.File("elsewhere");
    }

    /// <summary>
    /// The kind selects a branch of Target and the reason is part of the expected message. The save
    /// is tried with all three options, since each of them could overwrite it.
    /// </summary>
    [Theory]
    [InlineData("--report", "link", "is a symbolic link")]
    [InlineData("--report", "pipe", "is a named pipe")]
    [InlineData("--report", "folder", "is a folder")]
    [InlineData("--report", "script", "is the --script file")]
    [InlineData("--report", "save", "the game's own file preferences.db")]
    [InlineData("--report", "log", "the game's own file brickfall.log")]
    [InlineData("--report", "save through a linked folder", "the game's own file preferences.db")]
    [InlineData("--record", "save", "the game's own file preferences.db")]
    [InlineData("--screenshot", "save", "the game's own file preferences.db")]
    [InlineData("--screenshot", "link", "is a symbolic link")]
    public void An_output_that_would_replace_what_it_must_not_is_refused_with_2(string option, string kind, string reason)
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        // Creates preferences.db in the data folder, so this run must come before the save's bytes
        // are read and before Target links to the folder.
        using (var first = ProgramRun.Run(null, "--headless", "--frames", "5", "--data-dir", data)) Assert.Equal(0, first.ExitCode);
        var save = File.ReadAllBytes(Path.Combine(data, "preferences.db"));
        var script = dir.File("in.txt");
        File.WriteAllText(script, "3 key Escape\n");
        var target = Target(dir, kind);
        // A screenshot is given together with its frame, and its cases run without --headless.
        string[] output = option == "--screenshot" ? ["--screenshot", target, "--at-frame", "3"] : [option, target];
        string[] mode = option == "--screenshot" ? [] : ["--headless"];

        using var run = ProgramRun.Run(null, [.. mode, "--frames", "5", "--script", script, "--data-dir", data, .. output]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{option}: ", run.Errors);
        Assert.Contains(reason, run.Errors);
        // The exit code alone would not show whether a file was damaged before the refusal, so the
        // contents are compared too.
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(data, "preferences.db")));
        Assert.Equal("3 key Escape\n", File.ReadAllText(script));
        if (kind == "link") Assert.Equal(Victim, File.ReadAllText(dir.File("victim.txt")));
        // The pipe must still be a pipe, not a regular file put in its place.
        if (kind == "pipe") Assert.Equal(Running.FileKind.NamedPipe, Running.FileIdentity.Of(target).Kind);
    }

    [Fact]
    public void A_report_replaces_an_earlier_report_and_makes_its_folder()
    {
        using var dir = new TempFolder();
        var report = dir.File("runs/r.json");
        Directory.CreateDirectory(dir.File("runs"));
        // The old text is not JSON, so reading the report below succeeds only if it was replaced.
        File.WriteAllText(report, "old");

        using var run = ProgramRun.Run(null, "--headless", "--frames", "5", "--report", report, "--data-dir", dir.File("data"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(5, ProgramRun.ReadReport(report).GetProperty("run").GetProperty("frames").GetInt64());
        // The report is the only file left in its folder, so no temporary file stays behind.
        Assert.Equal(["r.json"], Directory.GetFiles(dir.File("runs")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_like_a_report()
    {
        using var x = XDisplay.Start();
        using var dir = new TempFolder();
        // A path below a regular file can never be created, so the write is bound to fail.
        File.WriteAllText(dir.File("plain.txt"), "a file, not a folder");

        using var run = ProgramRun.Run(x.Name, "--stage", "1", "--frames", "4", "--screenshot", dir.File("plain.txt/shot.png"), "--at-frame", "2",
            "--data-dir", dir.File("data"));

        // The code is 1, as for a run that failed, and not the 2 of a refused path.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("The screenshot", run.Errors);
        Assert.Contains("cannot be written", run.Errors);
    }
}

/*
 * Runs the program with --layout and checks its exit code, output, report and effect on the data
 * folder. The single-file tests first make a real save with SavedGame, digest it with Save, run
 * the layout against the same folder and compare digests. WriteLayout makes playable input by
 * renumbering a shipped layout, while the bad inputs are written as plain text. The folder test
 * mixes good, bad and unrelated files and reads both the printed lines and the report.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Brickfall.EndToEnd.Tests;

/// <summary>--layout: a layout file from anywhere played as its stage, a bad one refused, a folder played through.</summary>
public class LayoutOptionTests
{
    /// <summary>
    /// Names are padded to four digits: stage 3 is 0003.json.
    /// </summary>
    private static string Shipped(int stage) => Path.Combine(AppContext.BaseDirectory, "content", "MapData", $"{stage:D4}.json");

    // A shipped layout with another stage number, so the run shows the file's own number.
    private static void WriteLayout(string path, int from, int asStage)
    {
        var json = JsonNode.Parse(File.ReadAllText(Shipped(from)))!;
        json["StageNumber"] = asStage;
        File.WriteAllText(path, json.ToJsonString());
    }

    // Every file of the data folder but the log, with a digest of its bytes.
    private static Dictionary<string, string> Save(string dataDir) =>
        Directory.EnumerateFiles(dataDir).Where(f => !Path.GetFileName(f).StartsWith("brickfall.log", StringComparison.Ordinal))
            .ToDictionary(Path.GetFileName, f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))))!;

    /// <summary>
    /// Plays stage 2 to its end so that the data folder holds real progress; without it the later
    /// comparison would have little to protect. The exit code is checked here so that a failed
    /// setup is not taken for a layout problem.
    /// </summary>
    private static string SavedGame(TempFolder dir)
    {
        var data = dir.File("data");
        using var first = ProgramRun.Run(null, "--headless", "--stage", "2", "--autoplay", "--data-dir", data);
        Assert.True(first.ExitCode == 0, first.Errors);
        return data;
    }

    [Fact]
    public void A_layout_file_plays_as_its_own_stage_and_leaves_the_save_alone()
    {
        using var dir = new TempFolder();
        var data = SavedGame(dir);
        var before = Save(data);
        var layout = dir.File("mine.json");
        // Content from stage 3 under number 42: a report of 42 can only come from the number
        // inside the file.
        WriteLayout(layout, from: 3, asStage: 42);
        var report = dir.File("r.json");

        using var run = ProgramRun.Run(null, "--headless", "--autoplay", "--layout", layout, "--report", report, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var r = ProgramRun.ReadReport(report);
        Assert.Equal(42, r.GetProperty("stage").GetProperty("number").GetInt32());
        Assert.True(r.GetProperty("stage").GetProperty("cleared").GetBoolean());
        Assert.Equal(layout, r.GetProperty("run").GetProperty("layout").GetString());
        // The run used the same data folder and cleared its stage, yet nothing but the log may
        // differ.
        Assert.Equal(before, Save(data));
    }

    /// <summary>
    /// Each case is a file name, its text and the reason expected. In lengths.json ObjectID has one
    /// entry where the other lists have two. The text of huge.json is a valid empty array padded
    /// with 2,097,152 spaces, so only its size can be the complaint.
    /// </summary>
    public static TheoryData<string, string, string> BadLayouts => new()
    {
        { "broken.json", "{\"MapSize\": 1, \"ObjectXY\": [1,", "is not valid layout JSON" },
        { "lengths.json", "{\"MapSize\": 1, \"ObjectXY\": [0, 1], \"ObjectID\": [1], \"ObjectHP\": [1, 1], \"ObjectColor\": [1, 1]}", "cannot be played: ObjectID" },
        { "huge.json", "[" + new string(' ', 2 << 20) + "]", "larger than 1 MB" },
        { "absent.json", "", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void A_layout_that_does_not_read_or_validate_says_why_and_exits_1_with_the_save_untouched(string name, string text, string reason)
    {
        using var dir = new TempFolder();
        var data = SavedGame(dir);
        var before = Save(data);
        var layout = dir.File(name);
        // Empty text means that the file is not created at all, which is the absent.json case.
        if (text.Length > 0) File.WriteAllText(layout, text);

        using var run = ProgramRun.Run(null, "--headless", "--autoplay", "--layout", layout, "--data-dir", data);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(name, run.Errors);
        Assert.Contains(reason, run.Errors);
        // Lines of a .NET stack trace begin this way; the user should get the reason alone.
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.Equal(before, Save(data));
    }

    [Fact]
    public void A_folder_of_layouts_gives_a_line_per_layout_and_a_summary()
    {
        using var dir = new TempFolder();
        var folder = dir.File("stages");
        Directory.CreateDirectory(folder);
        // Two playable layouts, one that is not JSON and a .txt file that must be passed over, so
        // three layouts count.
        WriteLayout(Path.Combine(folder, "a.json"), from: 2, asStage: 7);
        File.Copy(Shipped(9), Path.Combine(folder, "b.json"));
        File.WriteAllText(Path.Combine(folder, "c.json"), "not a layout");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not read");
        var report = dir.File("r.json");

        using var run = ProgramRun.Run(null, "--layout", folder, "--report", report, "--data-dir", dir.File("data"));

        Assert.Equal(1, run.ExitCode); // one layout was refused
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each of the three layouts, in file name order, then the summary.
        Assert.Equal(4, lines.Length);
        Assert.Matches(@"^a\.json  stage   7  cleared +\d+ frames  [123] stars?  \d (life|lives) lost  \d+ items? used$", lines[0]);
        Assert.Matches(@"^b\.json  stage   9  cleared", lines[1]);
        Assert.StartsWith("c.json  refused: ", lines[2]);
        Assert.StartsWith("3 layouts: 2 cleared, 0 lost, 0 not cleared, 1 refused;", lines[3]);
        var r = ProgramRun.ReadReport(report);
        // The refused layout has an entry in the report too, so the array holds three while
        // cleared is two.
        Assert.Equal(3, r.GetProperty("layouts").GetArrayLength());
        Assert.Equal(2, r.GetProperty("summary").GetProperty("cleared").GetInt32());
        // The folder was named on the command line but never made beforehand, so its absence shows
        // that nothing was saved.
        Assert.False(Directory.Exists(dir.File("data")), "a folder run wrote into the data folder");
    }
}

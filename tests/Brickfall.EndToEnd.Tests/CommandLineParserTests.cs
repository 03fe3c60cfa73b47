/*
 * Tests the command line parser in process, without starting the program. Parse gives either
 * options or an error text: Ok unwraps the first for the accepted command lines, and the last test
 * expects the second. Some tests go on to ToGameOptions, which takes the data directory as an
 * argument and yields what the game itself is started with.
 */
using Brickfall.CommandLine;

namespace Brickfall.EndToEnd.Tests;

public class CommandLineParserTests
{
    /// <summary>
    /// Uses the parser's own error as the assertion message, so a command line refused by mistake
    /// shows its reason in the test output.
    /// </summary>
    private static ProgramOptions Ok(params string[] args)
    {
        var r = CommandLineParser.Parse(args);
        Assert.True(r.Options is not null, r.Error);
        return r.Options!;
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The --at-frame 90 equals --frames 90, so the last frame itself is still allowed; 50 with
        // a limit of 40 is refused in the cases further down.
        var o = Ok("--stage", "12", "--seed=-4", "--frames", "90", "--script", "in.txt", "--record=out.txt",
            "--report", "r.json", "--data-dir", "d", "--autoplay", "--gallery",
            "--screenshot", "a.png", "--at-frame", "10", "--screenshot=b.png", "--at-frame=90");

        Assert.Equal((12, true), (o.Stage, o.DirectStage));
        Assert.False(Ok("--seed", "1").DirectStage); // no stage asked for: the front end opens
        Assert.Equal(-4, o.Seed);
        Assert.Equal(90, o.Frames);
        Assert.Equal(("in.txt", "out.txt", "r.json", "d"), (o.ScriptFile, o.RecordFile, o.ReportFile, o.DataDir));
        Assert.True(o.Autoplay && o.Gallery && !o.Help && o.Deterministic);
        // A screenshot is paired with the --at-frame given after it, and the list keeps the order
        // of the command line.
        Assert.Equal([new ScreenshotRequest("a.png", 10), new ScreenshotRequest("b.png", 90)], o.Screenshots);

        // Headless is accepted here without --frames because a layout is played automatically;
        // --headless --autoplay alone is refused below for having no end.
        var headless = Ok("--headless", "--layout", "my/0042.json", "--autoplay");
        Assert.True(headless.Headless && headless.Deterministic);
        Assert.Equal("my/0042.json", headless.Layout);
    }

    /// <summary>
    /// The value of --editor is optional. In "--editor --seed 2" the next argument is another
    /// option, so the editor falls back to stage 1 and the 2 goes to the seed.
    /// </summary>
    [Theory]
    [InlineData(1, "--editor")]
    [InlineData(7, "--editor", "7")]
    [InlineData(12345, "--editor=12345")]
    [InlineData(3, "--editor", "3", "--seed", "2")]
    [InlineData(1, "--editor", "--seed", "2")]
    public void The_editor_opens_on_the_stage_given_or_the_first(int stage, params string[] args)
    {
        var o = Ok(args);
        Assert.True(o.Editor);
        Assert.Equal(stage, o.Stage);
        Assert.True(o.ToGameOptions("/d").Editor);
        Assert.Equal("PC_EditorScene", Brickfall.Game.GameApp.FirstScene(o.ToGameOptions("/d")));
    }

    [Fact]
    public void Without_options_the_game_runs_live_from_stage_one()
    {
        var o = Ok();

        // A typed --frames 0 is refused, so 0 here can only mean that no frame count was given.
        Assert.Equal((1, 0, 0L), (o.Stage, o.Seed, o.Frames));
        Assert.False(o.Deterministic);
        Assert.Empty(o.Screenshots);
        var g = o.ToGameOptions("/data");
        Assert.Equal((1, "/data"), (g.Stage, g.DataDir));
    }

    /// <summary>
    /// The reasons are fragments, matched anywhere in the error. Some cases guard finer rules:
    /// 99999999999 does not fit a 32-bit integer, "--report --frames 3" must not take --frames as
    /// the file name, and "./x.txt" must be recognised as the same file as "x.txt" although the
    /// texts differ.
    /// </summary>
    [Theory]
    [InlineData("Unknown option \"--fast\"", "--fast")]
    [InlineData("Unknown option \"stage\"", "stage", "3")]
    [InlineData("--stage must be a stage number from 1 to 500", "--stage", "501")]
    [InlineData("--stage must be", "--stage", "1.5")]
    [InlineData("--frames must be a positive", "--frames", "0")]
    [InlineData("--seed must be a whole number", "--seed", "99999999999")]
    [InlineData("--at-frame must be a positive", "--screenshot", "a.png", "--at-frame", "-1")]
    [InlineData("--report needs a value", "--report")]
    [InlineData("--report needs a value", "--report", "--frames", "3")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--gallery takes no value", "--gallery=yes")]
    [InlineData("--editor takes a stage number from 1 to 99999", "--editor", "seven")]
    [InlineData("--editor is given twice", "--editor", "--editor")]
    [InlineData("--seed is given twice", "--seed", "1", "--seed", "2")]
    [InlineData("Each --screenshot needs its --at-frame", "--screenshot", "a.png")]
    [InlineData("Each --screenshot needs its --at-frame", "--at-frame", "3")]
    [InlineData("--at-frame 50 comes after the last frame", "--frames", "40", "--screenshot", "a.png", "--at-frame", "50")]
    [InlineData("--record must not overwrite the --script file", "--script", "x.txt", "--record", "./x.txt")]
    [InlineData("--screenshot needs the window", "--headless", "--frames", "9", "--screenshot", "a.png", "--at-frame", "3")]
    [InlineData("--headless needs an end", "--headless")]
    [InlineData("--headless needs an end", "--headless", "--autoplay")]
    [InlineData("--headless needs an end", "--headless", "--stage", "3")]
    public void A_bad_command_line_is_refused_with_a_reason(string reason, params string[] args)
    {
        var r = CommandLineParser.Parse(args);

        Assert.Null(r.Options);
        Assert.Contains(reason, r.Error);
    }
}

/*
 * Starts the real program with arguments that keep the game from running, then checks the exit
 * code and which stream the text went to: errors for a refusal, standard output for help.
 */
namespace Brickfall.EndToEnd.Tests;

/// <summary>The program refuses a bad command line with the usage and status 2, before opening a window.</summary>
public class CommandLineExitTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--stage", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--script", "/nonexistent/brickfall-script.txt")]
    public void A_bad_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        using var run = ProgramRun.Run(null, args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: brickfall", run.Errors);
    }

    [Fact]
    public void A_bad_script_line_is_named()
    {
        using var dir = new TempFolder();
        var script = dir.File("bad.txt");
        // The first line is valid and the second is not, so the expected "bad.txt:2" shows that
        // lines are counted from 1 and that the faulty one is named.
        File.WriteAllText(script, "1 down 10 10\n2 jump 5 5\n");

        using var run = ProgramRun.Run(null, "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.txt:2: unknown action \"jump\"", run.Errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        using var run = ProgramRun.Run(null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output);
    }
}

namespace Brickfall.EndToEnd.Tests;

/// <summary>Two copies of the game on one data folder: the second says so and leaves the folder to the first.</summary>
public class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_while_the_first_plays_on()
    {
        var headless = ProgramRun.Supports("--headless");
        using var x = headless ? null : XDisplay.Start(450, 800);
        using var dir = new TempFolder();
        var data = dir.File("data");
        string[] common = headless ? ["--headless", "--data-dir", data] : ["--data-dir", data];
        using var first = ProgramRun.Start(x?.Name, [.. common, "--frames", "100000"]);
        var log = Path.Combine(data, "brickfall.log");
        // The first copy holds the folder once it has opened its save and started the platform.
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Advertising started")) && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.True(File.Exists(Path.Combine(data, "preferences.db")), "the first copy never opened its save");

        using var second = ProgramRun.Run(x?.Name, [.. common, "--frames", "30"]);

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("Another copy of Brickfall is using the data folder " + data, second.Errors);
        Assert.DoesNotContain("Preferences:", second.Errors);
        Assert.False(first.HasExited, "the first copy stopped");
    }
}

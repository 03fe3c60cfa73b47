/*
 * Runs the real program headless on a bad script or data folder and checks its exit status and
 * error text. Each test prepares its input in a TempFolder, lets ProgramRun run the program to its
 * end and then reads what it reported: status 2 for an oversized script, 1 for an unusable data
 * folder.
 */
using System.Diagnostics;

namespace Brickfall.EndToEnd.Tests;

/// <summary>Inputs the program cannot use end in a plain message, never a stack trace or a flood of memory.</summary>
public class UnreadableInputTests
{
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("huge")]
    public void A_script_past_the_size_limit_is_refused_without_reading_it_all(string which)
    {
        using var dir = new TempFolder();
        var script = which;
        if (which == "huge")
        {
            script = dir.File("huge.txt");
            using var f = File.Create(script);
            // 17 shifted by 20 is 17825792 bytes, just over the limit of 16777216. /dev/zero
            // covers the other case, an input that never ends and reports no useful length.
            f.SetLength(17L << 20); // 17 MB of nothing
        }

        using var run = ProgramRun.Run(null, "--headless", "--frames", "5", "--script", script, "--data-dir", dir.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("is larger than 16 MB", run.Errors);
        // .NET starts each stack trace line with this text.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Theory]
    [InlineData("a file", "is not a folder")]
    [InlineData("no permission", "cannot be read (permission denied)")]
    public void A_data_folder_that_cannot_be_read_is_named_and_the_run_exits_1(string what, string reason)
    {
        using var dir = new TempFolder();
        var data = dir.File("data");
        if (what == "a file") File.WriteAllText(data, "");
        else
        {
            Directory.CreateDirectory(data);
            File.SetUnixFileMode(data, UnixFileMode.None);
            // The run must not be root, who reads everything: as root it runs as "nobody".
            File.SetUnixFileMode(dir.Path, (UnixFileMode)0b111_111_111);
        }

        using var run = Environment.UserName == "root" && what == "no permission"
            ? ProgramRun.RunAsNobody(dir.Path, "--headless", "--frames", "5", "--data-dir", data)
            : ProgramRun.Run(null, "--headless", "--frames", "5", "--data-dir", data);
        // Restored before the asserts, so a failing one cannot leave a locked folder that
        // TempFolder has to delete; its Dispose catches only IOException.
        if (what == "no permission") File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"The data folder {data} {reason}", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }
}

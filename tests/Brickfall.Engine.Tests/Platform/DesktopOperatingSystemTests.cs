/*
 * Checks how DesktopOperatingSystem opens addresses, finds the opener program, and reports quit
 * requests and device details. Make builds the object with a fixed opener path and a start
 * callback that only records the ProcessStartInfo, so the address tests launch no process and can
 * inspect what would have been started. The search for the opener is tested separately, through
 * FindOnPath on real files in a temporary folder.
 */
using System.Diagnostics;
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class DesktopOperatingSystemTests
{
    private static (DesktopOperatingSystem os, List<ProcessStartInfo> started, Log log) Make(string? opener = "/usr/bin/xdg-open")
    {
        var started = new List<ProcessStartInfo>();
        var log = new Log();
        var os = new DesktopOperatingSystem(log, "1.2.3", findOpener: () => opener, start: started.Add);
        return (os, started, log);
    }

    /// <summary>
    /// The second address holds shell characters such as ; &amp; $( ) and backquotes, which must
    /// reach the opener as plain text.
    /// </summary>
    [Theory]
    [InlineData("https://brickfall.example.invalid/privacy")]
    [InlineData("https://x.invalid/?q=1;rm -rf ~&$(id)`id`")]
    [InlineData("mailto:support@brickfall.example.invalid?subject=Support%20Report&body=Model%3A%20X")]
    public void An_address_is_logged_and_passed_as_one_argument_without_a_shell(string url)
    {
        var (os, started, log) = Make();

        os.OpenUrl(url);

        var info = Assert.Single(started);
        Assert.Equal("/usr/bin/xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // Exactly one ArgumentList entry means the address is neither split nor quoted by hand;
        // Arguments must stay empty because ProcessStartInfo accepts only one of the two.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Contains("Open URL: " + url, log.Lines);
    }

    /// <summary>
    /// Refused here are other schemes, text that the opener could read as an option, a relative
    /// address, an address with a line break, and empty text.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("relative/page")]
    [InlineData("https://ok.invalid/\nsecond line")]
    [InlineData("")]
    public void Other_addresses_are_refused(string url)
    {
        var (os, started, log) = Make();
        os.OpenUrl(url);
        Assert.Empty(started);
        Assert.Contains(log.Lines, l => l.Contains("Open URL refused"));
    }

    [Fact]
    public void Without_an_opener_the_address_is_only_logged()
    {
        var (os, started, log) = Make(opener: null);
        os.OpenUrl("https://a.invalid/");
        Assert.Empty(started);
        Assert.Contains("Open URL: https://a.invalid/", log.Lines);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_opener_is_found_only_in_absolute_path_entries_and_must_be_executable()
    {
        // Two folders each hold an xdg-open: the one in plain is readable only, the one in bin may
        // also be executed. The search must therefore pass over the relative entry and plain
        // before it answers with bin, and it gives null when plain is the sole entry or the path
        // is empty.
        using var dir = new TempDirectory();
        var bin = Directory.CreateDirectory(dir.File("bin")).FullName;
        var plain = Directory.CreateDirectory(dir.File("plain")).FullName;
        File.WriteAllText(Path.Combine(plain, "xdg-open"), "");
        File.SetUnixFileMode(Path.Combine(plain, "xdg-open"), UnixFileMode.UserRead);
        File.WriteAllText(Path.Combine(bin, "xdg-open"), "#!/bin/sh\n");
        File.SetUnixFileMode(Path.Combine(bin, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.Equal(Path.Combine(bin, "xdg-open"), DesktopOperatingSystem.FindOnPath("xdg-open", $"relative:{plain}:{bin}"));
        Assert.Null(DesktopOperatingSystem.FindOnPath("xdg-open", plain));
        Assert.Null(DesktopOperatingSystem.FindOnPath("xdg-open", ""));
    }

    [Fact]
    public void Quit_is_a_request_the_window_loop_reads()
    {
        // Quit only raises a flag, so the test process keeps running and can read it back.
        var (os, _, _) = Make();
        Assert.False(os.QuitRequested);
        os.Quit();
        Assert.True(os.QuitRequested);
        Assert.Equal("1.2.3", os.ApplicationVersion);
        Assert.False(string.IsNullOrWhiteSpace(os.DeviceModel));
        Assert.False(string.IsNullOrWhiteSpace(os.SystemLanguage));
    }
}

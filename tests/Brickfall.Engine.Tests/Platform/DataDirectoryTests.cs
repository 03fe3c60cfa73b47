/*
 * Pins how DataDirectory.Resolve picks the folder: a given path wins unchanged, then an absolute
 * XDG path plus "brickfall", else ".local/share/brickfall" under the home folder.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class DataDirectoryTests
{
    [Theory]
    [InlineData(null, "/xdg", "/xdg/brickfall")]
    [InlineData(null, "relative/xdg", "/home/ada/.local/share/brickfall")]
    [InlineData(null, "", "/home/ada/.local/share/brickfall")]
    [InlineData("/tmp/run1", "/xdg", "/tmp/run1")]
    public void The_data_directory_follows_the_xdg_rule(string? given, string? xdg, string expected)
        => Assert.Equal(expected, DataDirectory.Resolve(given, xdg, "/home/ada"));
}

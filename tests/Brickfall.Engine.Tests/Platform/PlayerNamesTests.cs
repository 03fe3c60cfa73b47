/*
 * Pins PlayerNames.Clean, which tidies a typed name or gives null when nothing usable is left.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class PlayerNamesTests
{
    /// <summary>
    /// Runs of white space become one space, and control and zero-width characters are dropped. The
    /// limit is 20 UTF-16 units: 19 letters plus an emoji of two units make 21, so the whole emoji
    /// goes.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("  Bea \t\n Kim  ", "Bea Kim")]
    [InlineData("Zoë\u0007\u200B", "Zoë")]
    [InlineData("김민준", "김민준")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrs😀", "abcdefghijklmnopqrs")]
    [InlineData("   ", null)]
    [InlineData("\u0000\u001b", null)]
    [InlineData(null, null)]
    public void Names_are_cleaned_and_cut_on_a_character_boundary(string? typed, string? kept)
        => Assert.Equal(kept, PlayerNames.Clean(typed));
}

namespace Brickfall.Engine.Platform;

/// <summary>Where the desktop keeps the player's files: $XDG_DATA_HOME/brickfall, else ~/.local/share/brickfall.</summary>
public static class DataDirectory
{
    /// <summary>The folder name under the data home.</summary>
    public const string AppFolder = "brickfall";

    /// <summary>The data directory: the given folder when set, else the user's (not created here).</summary>
    public static string Resolve(string? overrideDirectory = null)
        => Resolve(overrideDirectory, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same rule with the environment given (for tests).</summary>
    public static string Resolve(string? overrideDirectory, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}

namespace Brickfall.Engine.Platform;

/// <summary>Where the desktop keeps the player's files: $XDG_DATA_HOME/brickfall, else ~/.local/share/brickfall.</summary>
public static class DataDirectory
{
    /// <summary>The folder name under the data home.</summary>
    public const string AppFolder = "brickfall";

    /// <summary>The data directory: the given folder when set, else the user's (not created here).</summary>
    public static string Resolve(string? overrideDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}

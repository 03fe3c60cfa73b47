namespace Brickfall.Engine;

/// <summary>Where the desktop preference store lives.</summary>
public static class PreferenceStorePaths
{
    /// <summary>The store's file name inside the data directory.</summary>
    public const string FileName = "preferences.db";

    /// <summary>
    /// The game's data directory: <c>$XDG_DATA_HOME/brickfall</c> when that variable holds an absolute path,
    /// else <c>~/.local/share/brickfall</c>.
    /// </summary>
    public static string DataDirectory() =>
        DataDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data directory for a given <c>XDG_DATA_HOME</c> value and home directory.</summary>
    public static string DataDirectory(string? xdgDataHome, string home)
    {
        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, "brickfall");
        return Path.Combine(home, ".local", "share", "brickfall");
    }

    /// <summary>The store file in a directory (the data directory when none is given).</summary>
    public static string StoreFile(string? directory = null) => Path.Combine(directory ?? DataDirectory(), FileName);
}

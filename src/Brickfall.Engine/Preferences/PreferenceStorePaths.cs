namespace Brickfall.Engine.Preferences;

/// <summary>Where the desktop preference store lives.</summary>
public static class PreferenceStorePaths
{
    /// <summary>The store's file name inside the data directory.</summary>
    public const string FileName = "preferences.db";

    /// <summary>The game's data directory (<see cref="Platform.DataDirectory"/> decides where it is).</summary>
    public static string DataDirectory() => Platform.DataDirectory.Resolve();

    /// <summary>The data directory for a given <c>XDG_DATA_HOME</c> value and home directory.</summary>
    public static string DataDirectory(string? xdgDataHome, string home) => Platform.DataDirectory.Resolve(null, xdgDataHome, home);

    /// <summary>The store file in a directory (the data directory when none is given).</summary>
    public static string StoreFile(string? directory = null) => Path.Combine(directory ?? DataDirectory(), FileName);
}

namespace Brickfall.Running;

/// <summary>Where the save and the log live: --data-dir, else $XDG_DATA_HOME/brickfall, else ~/.local/share/brickfall.</summary>
public static class DataDirectory
{
    /// <summary>The folder to use (not created here).</summary>
    public static string Resolve(string? explicitDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        // The base-directory rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "brickfall");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "brickfall");
    }

    /// <summary>The folder from the real environment.</summary>
    public static string Resolve(string? explicitDir) => Resolve(explicitDir, Environment.GetEnvironmentVariable);
}

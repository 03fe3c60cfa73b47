using System.Runtime;

namespace Brickfall.Running;

/// <summary>
/// A headless run lasts a fraction of a second, and compiling the game's code on first use was about half of it.
/// The runtime's multicore start-up compilation records which methods a run needed and, in the next run of the same
/// kind, compiles them on other cores ahead of use. The record lives in the user's cache folder
/// ($XDG_CACHE_HOME/brickfall, else ~/.cache/brickfall), never in the data folder; without one it is simply skipped.
/// </summary>
public static class StartupProfile
{
    /// <summary>Starts recording (and using the last record of) the runs of this kind ("headless", "layouts").</summary>
    public static void Start(string kind)
    {
        try
        {
            var folder = CacheFolder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile($"{kind}.jitprofile");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Without a cache the run only starts a little slower.
        }
    }

    private static string CacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, Engine.Platform.DataDirectory.AppFolder);
    }
}

namespace Brickfall.Engine.Preferences;

/// <summary>Moves a store file that cannot be read out of the way, with its journal files, under a timestamped name.</summary>
internal static class DamagedStoreQuarantine
{
    private static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    /// <summary>Renames the file to "name.damaged-yyyyMMdd-HHmmss[-n]" and returns the new path (null when there was no file).</summary>
    public static string? MoveAside(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        foreach (var s in Sidecars)
        {
            // The journal belongs to the damaged file: keep it beside it, never let it replay into the fresh store.
            if (File.Exists(path + s)) File.Move(path + s, target + s, overwrite: true);
        }
        return target;
    }
}

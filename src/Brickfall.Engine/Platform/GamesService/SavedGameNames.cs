namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// Which saved-game names a local folder accepts: 1 to 64 letters, digits, '-' and '_' (so "SaveData" but never
/// "../x", "a/b", ".", "" or a device name), and where such a name lives inside the folder.
/// </summary>
public static class SavedGameNames
{
    /// <summary>The longest accepted name.</summary>
    public const int MaxLength = 64;

    /// <summary>True when the name is safe to use as a file name inside the folder.</summary>
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        return true;
    }

    /// <summary>
    /// The full path of the named file with the given extension inside the folder, or null when the name is not
    /// accepted or the result would not lie directly inside the folder.
    /// </summary>
    public static string? PathInside(string folder, string name, string extension)
    {
        if (!IsValid(name)) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name + extension));
        // Belt and braces: the name rule already excludes separators and dots.
        return string.Equals(Path.GetDirectoryName(full), root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal) ? full : null;
    }
}

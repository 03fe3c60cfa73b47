namespace Brickfall.Engine.Resources;

/// <summary>
/// The game's read-only text resources: files under a content folder (beside the binaries by default), named
/// without extension ("MapData/0007" is content/MapData/0007.json).
/// </summary>
public sealed class TextResources
{
    private static readonly string[] Extensions = [".json", ".txt", ".csv", ""];
    private readonly Dictionary<string, string> provided = new(StringComparer.Ordinal);

    public TextResources(string root) => Root = root;

    /// <summary>The content folder.</summary>
    public string Root { get; set; }

    /// <summary>The default content folder: "content" beside the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The full path of a resource, or null when there is none.</summary>
    public string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..") || Path.IsPathRooted(name)) return null;
        foreach (var ext in Extensions)
        {
            var p = Path.Combine(Root, name + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// Gives a resource its text in memory, in front of any file of that name (a stage being edited, played by a
    /// second host without touching the disk).
    /// </summary>
    public void Provide(string name, string text) => provided[name] = text;

    /// <summary>The text of a resource, or null when there is none.</summary>
    public string? Load(string name)
    {
        if (provided.TryGetValue(name, out var given)) return given;
        var p = PathOf(name);
        return p is null ? null : File.ReadAllText(p);
    }
}

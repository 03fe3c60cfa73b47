namespace Brickfall.Game.Stage;

/// <summary>
/// Where the layout files are written and read outside the read-only resources; kept per host
/// (<c>EngineHost.Record</c>). Null means: the editor's save goes to the current directory, raw assets sit in
/// the game's content folder.
/// </summary>
public sealed class ResourceLoaderSettings
{
    /// <summary>Folder of the editor's saved stages; null for the current directory.</summary>
    public string? SaveDirectory { get; set; }

    /// <summary>The raw-asset directory (it holds "MapData/"); null for the content folder.</summary>
    public string? RawAssetDirectory { get; set; }
}

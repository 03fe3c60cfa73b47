namespace Brickfall.Engine.Platform.GamesService;

/// <summary>A change of a saved game's description fields; null fields stay as they are.</summary>
public sealed record SavedGameMetadataUpdate(string? Description = null, TimeSpan? TotalTimePlayed = null)
{
    /// <summary>An update that changes nothing.</summary>
    public static SavedGameMetadataUpdate None { get; } = new();
}

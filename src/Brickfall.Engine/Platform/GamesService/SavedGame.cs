namespace Brickfall.Engine.Platform.GamesService;

/// <summary>The description of one saved game, as the service hands it out after opening it.</summary>
public sealed record SavedGame(string Name, string Description, TimeSpan TotalTimePlayed, DateTimeOffset LastModified)
{
    /// <summary>True for a game handed out by an open call (reading and committing need one).</summary>
    public bool IsOpen { get; init; }
}

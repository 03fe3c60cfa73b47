namespace Brickfall.Engine.Platform.GamesService;

/// <summary>Which copy wins when the service holds conflicting copies of a saved game.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
    UseOriginal,
}

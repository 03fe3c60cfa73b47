namespace Brickfall.Engine.Platform.GamesService;

/// <summary>Where an open request may take the saved game from.</summary>
public enum SavedGameDataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>The outcome of a saved-game request.</summary>
public enum SavedGameStatus
{
    Success,
    BadInputError,
    AuthenticationError,
    TimeoutError,
    InternalError,
}

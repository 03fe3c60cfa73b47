namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// Failures the local games service can be told to act out, so every error path of the game can be seen on the
/// desktop: from the "failures" list of the games-service settings, or set by a test.
/// </summary>
[Flags]
public enum GamesServiceFailure
{
    None = 0,

    /// <summary>The service cannot be reached: sign-in fails, saved-game requests time out, reports are dropped.</summary>
    NoNetwork = 1,

    /// <summary>Sign-in is refused, so the player stays signed out.</summary>
    NotSignedIn = 2,

    /// <summary>Opening a saved game fails.</summary>
    Open = 4,

    /// <summary>Reading a saved game fails.</summary>
    Read = 8,

    /// <summary>Writing a saved game fails (nothing is written).</summary>
    Commit = 16,
}

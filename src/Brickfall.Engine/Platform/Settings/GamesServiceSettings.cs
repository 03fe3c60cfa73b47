namespace Brickfall.Engine.Platform.Settings;

/// <summary>The games service's identifiers (section "gamesService" of the settings).</summary>
public sealed record GamesServiceSettings
{
    /// <summary>The service's application identifier.</summary>
    public string ApplicationId { get; init; } = "";

    /// <summary>Leaderboard and achievement identifiers by the game's name for each (for example "leaderboard_the_best_score").</summary>
    public Dictionary<string, string> Identifiers { get; init; } = new();

    /// <summary>The desktop profile's player name; empty for the operating-system user name.</summary>
    public string LocalPlayerName { get; init; } = "";

    /// <summary>
    /// Failures the desktop service acts out: any of "noNetwork", "notSignedIn", "open", "read", "commit".
    /// Empty in a normal run.
    /// </summary>
    public List<string> Failures { get; init; } = new();

    /// <summary>The identifier behind a name, or an empty text when the settings do not name it.</summary>
    public string Identifier(string name) => Identifiers.TryGetValue(name, out var id) ? id : "";
}

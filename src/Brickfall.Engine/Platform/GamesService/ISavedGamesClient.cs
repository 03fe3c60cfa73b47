namespace Brickfall.Engine.Platform.GamesService;

/// <summary>Saved games of the signed-in player, opened by name. Callbacks come on the main thread.</summary>
public interface ISavedGamesClient
{
    /// <summary>
    /// Opens (creating if needed) the saved game of that name, resolving conflicting copies by the strategy.
    /// A name the service refuses gives <see cref="SavedGameStatus.BadInputError"/>.
    /// </summary>
    void OpenWithAutomaticConflictResolution(string name, SavedGameDataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameStatus, SavedGame?> completed);

    /// <summary>Reads the bytes of an opened game (empty when nothing was ever written).</summary>
    void ReadBinaryData(SavedGame game, Action<SavedGameStatus, byte[]?> completed);

    /// <summary>Writes the bytes of an opened game together with a change of its description fields.</summary>
    void CommitUpdate(SavedGame game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> completed);
}

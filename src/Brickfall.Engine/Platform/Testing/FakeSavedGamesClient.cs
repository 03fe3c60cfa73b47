/*
 * Keeps saved games in memory as byte arrays by name and plays out open, read and commit for
 * tests. A successful open yields a game marked open, which read and commit both require. Each
 * step settles its status when called, then hands the callback to the games service's Answer,
 * which runs it at once or holds it until DeliverAnswers.
 */
namespace Brickfall.Engine.Platform.Testing;

/// <summary>Saved games in memory for tests, with settable outcomes for each step.</summary>
public sealed class FakeSavedGamesClient : ISavedGamesClient
{
    private readonly FakeGamesService service;
    private readonly Dictionary<string, byte[]> games = new();

    internal FakeSavedGamesClient(FakeGamesService service) => this.service = service;

    public SavedGameStatus OpenStatus { get; set; } = SavedGameStatus.Success;
    public SavedGameStatus ReadStatus { get; set; } = SavedGameStatus.Success;
    public SavedGameStatus CommitStatus { get; set; } = SavedGameStatus.Success;

    /// <summary>What the last open asked for.</summary>
    public (string Name, SavedGameDataSource Source, ConflictResolutionStrategy Strategy)? LastOpen { get; private set; }

    /// <summary>The update that came with the last commit.</summary>
    public SavedGameMetadataUpdate? LastUpdate { get; private set; }

    /// <summary>The stored bytes of a game, or null.</summary>
    public byte[]? Data(string name) => games.TryGetValue(name, out var d) ? d : null;

    /// <summary>Puts bytes in the store, as if another device had saved them.</summary>
    public void Seed(string name, byte[] data) => games[name] = data;

    public void OpenWithAutomaticConflictResolution(string name, SavedGameDataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameStatus, SavedGame?> completed)
    {
        LastOpen = (name, source, strategy);
        // Sign-in is checked first, then the name, and OpenStatus counts only when both pass: a
        // signed-out player with an invalid name gets AuthenticationError.
        var status = !service.IsSignedIn ? SavedGameStatus.AuthenticationError
            : !SavedGameNames.IsValid(name) ? SavedGameStatus.BadInputError : OpenStatus;
        var game = status == SavedGameStatus.Success ? new SavedGame(name, "", TimeSpan.Zero, DateTimeOffset.UnixEpoch) { IsOpen = true } : null;
        service.Answer(() => completed(status, game));
    }

    public void ReadBinaryData(SavedGame game, Action<SavedGameStatus, byte[]?> completed)
    {
        var status = game.IsOpen ? ReadStatus : SavedGameStatus.BadInputError;
        // A name with nothing stored reads as an empty array with Success; null goes only with a
        // failed status.
        var data = status == SavedGameStatus.Success ? Data(game.Name) ?? Array.Empty<byte>() : null;
        service.Answer(() => completed(status, data));
    }

    public void CommitUpdate(SavedGame game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> completed)
    {
        LastUpdate = update;
        var status = game.IsOpen ? CommitStatus : SavedGameStatus.BadInputError;
        // Stored before the callback runs, so while answers are held Data already returns the new
        // bytes. The copy keeps later changes to the caller's array out of the store.
        if (status == SavedGameStatus.Success) games[game.Name] = data.ToArray();
        service.Answer(() => completed(status, status == SavedGameStatus.Success ? game : null));
    }
}

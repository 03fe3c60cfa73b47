using System.Text.Json;

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// Saved games as files in one folder: "name.save" (the bytes) and "name.meta.json" (description and play time).
/// Names from outside must pass <see cref="SavedGameNames"/>; anything else is refused with BadInputError, so no
/// request can reach a file outside the folder. One copy per name exists locally, so conflicts cannot arise.
/// </summary>
public sealed class LocalSavedGames : ISavedGamesClient
{
    /// <summary>The largest saved game read back (a progress record is a few kilobytes).</summary>
    public const int MaxBytes = 1 << 20;

    private const string DataExtension = ".save";
    private const string MetaExtension = ".meta.json";

    private readonly string folder;
    private readonly Func<bool> signedIn;
    private readonly MainThreadQueue queue;
    private readonly Log? log;

    public LocalSavedGames(string folder, Func<bool> signedIn, MainThreadQueue queue, Log? log = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.signedIn = signedIn;
        this.queue = queue;
        this.log = log;
    }

    /// <summary>The folder holding the saved games.</summary>
    public string Folder => folder;

    public void OpenWithAutomaticConflictResolution(string name, SavedGameDataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameStatus, SavedGame?> completed)
    {
        var (status, game) = Open(name);
        queue.Post(() => completed(status, game));
    }

    public void ReadBinaryData(SavedGame game, Action<SavedGameStatus, byte[]?> completed)
    {
        var (status, data) = Read(game);
        queue.Post(() => completed(status, data));
    }

    public void CommitUpdate(SavedGame game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> completed)
    {
        var (status, written) = Commit(game, update, data);
        queue.Post(() => completed(status, written));
    }

    private (SavedGameStatus, SavedGame?) Open(string name)
    {
        if (!signedIn()) return (SavedGameStatus.AuthenticationError, null);
        if (Paths(name) is not var (_, metaPath)) return Refuse();
        try
        {
            var meta = ReadMeta(metaPath);
            return (SavedGameStatus.Success, new SavedGame(name, meta.Description, TimeSpan.FromSeconds(meta.PlayedSeconds), meta.Modified) { IsOpen = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Error($"Saved game could not be opened ({e.GetType().Name}).");
            return (SavedGameStatus.InternalError, null);
        }
    }

    private (SavedGameStatus, byte[]?) Read(SavedGame game)
    {
        if (!signedIn()) return (SavedGameStatus.AuthenticationError, null);
        if (!game.IsOpen || Paths(game.Name) is not var (dataPath, _)) return (SavedGameStatus.BadInputError, null);
        try
        {
            var info = new FileInfo(dataPath);
            if (!info.Exists) return (SavedGameStatus.Success, Array.Empty<byte>());
            if (info.LinkTarget is not null || info.Length > MaxBytes)
            {
                log?.Error("Saved game file is a link or too large; it is not read.");
                return (SavedGameStatus.InternalError, null);
            }
            return (SavedGameStatus.Success, File.ReadAllBytes(dataPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Saved game could not be read ({e.GetType().Name}).");
            return (SavedGameStatus.InternalError, null);
        }
    }

    private (SavedGameStatus, SavedGame?) Commit(SavedGame game, SavedGameMetadataUpdate update, byte[] data)
    {
        if (!signedIn()) return (SavedGameStatus.AuthenticationError, null);
        if (!game.IsOpen || Paths(game.Name) is not var (dataPath, metaPath)) return (SavedGameStatus.BadInputError, null);
        if (data.Length > MaxBytes) return (SavedGameStatus.BadInputError, null);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(dataPath).LinkTarget is not null || new FileInfo(metaPath).LinkTarget is not null)
            {
                log?.Error("Saved game file is a link; it is not written.");
                return (SavedGameStatus.InternalError, null);
            }
            var meta = ReadMeta(metaPath);
            var next = new SavedGameMeta
            {
                Description = update.Description ?? meta.Description,
                PlayedSeconds = update.TotalTimePlayed?.TotalSeconds ?? meta.PlayedSeconds,
                Modified = DateTimeOffset.UtcNow,
            };
            AtomicFile.WriteAllBytes(dataPath, data);
            AtomicFile.WriteAllBytes(metaPath, JsonSerializer.SerializeToUtf8Bytes(next));
            return (SavedGameStatus.Success, new SavedGame(game.Name, next.Description, TimeSpan.FromSeconds(next.PlayedSeconds), next.Modified) { IsOpen = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Error($"Saved game could not be written ({e.GetType().Name}).");
            return (SavedGameStatus.InternalError, null);
        }
    }

    private (string Data, string Meta)? Paths(string name)
    {
        var data = SavedGameNames.PathInside(folder, name, DataExtension);
        var meta = SavedGameNames.PathInside(folder, name, MetaExtension);
        return data is null || meta is null ? null : (data, meta);
    }

    private (SavedGameStatus, SavedGame?) Refuse()
    {
        log?.Error("Saved game name refused: only letters, digits, '-' and '_' (1 to 64) are accepted.");
        return (SavedGameStatus.BadInputError, null);
    }

    private SavedGameMeta ReadMeta(string path)
    {
        if (!File.Exists(path)) return new SavedGameMeta();
        try
        {
            return JsonSerializer.Deserialize<SavedGameMeta>(File.ReadAllText(path)) ?? new SavedGameMeta();
        }
        catch (JsonException)
        {
            // The description is not worth losing the save over: start it afresh.
            log?.Error("Saved game description is unreadable; it is reset.");
            return new SavedGameMeta();
        }
    }

    private sealed class SavedGameMeta
    {
        public string Description { get; set; } = "";
        public double PlayedSeconds { get; set; }
        public DateTimeOffset Modified { get; set; }
    }
}

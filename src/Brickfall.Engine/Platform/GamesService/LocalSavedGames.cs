/*
 * Keeps each saved game as a data file and a JSON description in one folder, and serves open, read
 * and commit requests on them. Each request does its file work at once in a private method that
 * returns a status and a result, then posts the callback to the queue. Opening comes first: it
 * settles a conflicting copy, checks the owner and hands out a SavedGame marked IsOpen, which
 * reading and committing demand. Sign-in state, player name and acted-out failures come from
 * delegates, so they are asked for afresh on each request.
 */
using System.Text.Json;

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>
/// Saved games as files in one folder: "name.save" (the bytes) and "name.meta.json" (description and play time).
/// Names from outside must pass <see cref="SavedGameNames"/>; anything else is refused with BadInputError, so no
/// request can reach a file outside the folder. A second copy, "name.conflict.save" with its description (as another
/// device would leave it, see <see cref="StoreConflictingCopy"/>), is settled when the game is next opened: the
/// strategy picks the copy that stays and the other is removed. Each game records the player who wrote it, and a game
/// written by another player is refused. Every file is replaced whole, never written in place.
/// </summary>
public sealed class LocalSavedGames : ISavedGamesClient
{
    /// <summary>The largest saved game read back (a progress record is a few kilobytes).</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// A game named "slot1" uses slot1.save and slot1.meta.json, with slot1.conflict.save and
    /// slot1.conflict.meta.json for a second copy. Accepted names hold no dot, so no game's own
    /// files can be mistaken for another's conflicting copy.
    /// </summary>
    private const string DataExtension = ".save";
    private const string MetaExtension = ".meta.json";
    private const string ConflictDataExtension = ".conflict.save";
    private const string ConflictMetaExtension = ".conflict.meta.json";

    private readonly string folder;
    /// <summary>
    /// Asked on each request, so signing out also stops reads and commits of a game that is already
    /// open.
    /// </summary>
    private readonly Func<bool> signedIn;
    private readonly MainThreadQueue queue;
    private readonly Log? log;
    private readonly Func<string?> player;
    private readonly Func<GamesServiceFailure> failures;

    public LocalSavedGames(string folder, Func<bool> signedIn, MainThreadQueue queue, Log? log = null,
        Func<string?>? player = null, Func<GamesServiceFailure>? failures = null)
    {
        // Made absolute once, so a later change of the working directory cannot move the saves.
        this.folder = Path.GetFullPath(folder);
        this.signedIn = signedIn;
        this.queue = queue;
        this.log = log;
        // Without this delegate the player counts as "", so games are written without an owner and
        // those that carry one are refused.
        this.player = player ?? (() => null);
        this.failures = failures ?? (() => GamesServiceFailure.None);
    }

    /// <summary>The folder holding the saved games.</summary>
    public string Folder => folder;

    public void OpenWithAutomaticConflictResolution(string name, SavedGameDataSource source, ConflictResolutionStrategy strategy,
        Action<SavedGameStatus, SavedGame?> completed)
    {
        var (status, game) = Open(name, strategy);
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

    /// <summary>
    /// Leaves a second copy of a saved game beside the first, as a second device would, with its play time (the
    /// copy is written for the signed-in player). False when the name is refused or the files cannot be written.
    /// </summary>
    public bool StoreConflictingCopy(string name, byte[] data, TimeSpan played)
    {
        // Both paths are settled before anything is touched, so a refused name does not even
        // create the folder.
        if (SavedGameNames.PathInside(folder, name, ConflictDataExtension) is not { } dataPath
            || SavedGameNames.PathInside(folder, name, ConflictMetaExtension) is not { } metaPath) return false;
        try
        {
            Directory.CreateDirectory(folder);
            // Stamped with the present time, so under UseMostRecentlySaved this copy beats a game
            // saved earlier.
            var meta = new SavedGameMeta { PlayedSeconds = played.TotalSeconds, Modified = DateTimeOffset.UtcNow, Owner = player() ?? "" };
            AtomicFile.WriteAllBytes(dataPath, data);
            AtomicFile.WriteAllBytes(metaPath, JsonSerializer.SerializeToUtf8Bytes(meta));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Saved game copy could not be written ({e.GetType().Name}).");
            return false;
        }
    }

    /// <summary>
    /// Null means carry on. NoNetwork outranks the single steps: NoNetwork with Read (1 + 8 = 9)
    /// gives TimeoutError at each step, while Read alone (8) leaves opening (4) untouched, since 8
    /// &amp; 4 is 0.
    /// </summary>
    private SavedGameStatus? Failure(GamesServiceFailure step)
    {
        var f = failures();
        if ((f & GamesServiceFailure.NoNetwork) != 0) return SavedGameStatus.TimeoutError;
        return (f & step) != 0 ? SavedGameStatus.InternalError : null;
    }

    private (SavedGameStatus, SavedGame?) Open(string name, ConflictResolutionStrategy strategy)
    {
        if (!signedIn()) return (SavedGameStatus.AuthenticationError, null);
        // Checked before the acted-out failures, so a bad name gives BadInputError even while the
        // network is "down".
        if (Paths(name) is not var (dataPath, metaPath)) return Refuse();
        if (Failure(GamesServiceFailure.Open) is { } failed) return (failed, null);
        try
        {
            // Has to come before the description is read, or the result could describe the copy
            // that has just lost.
            ResolveConflict(name, dataPath, metaPath, strategy);
            var meta = ReadMeta(metaPath);
            if (!OwnedByPlayer(meta))
            {
                log?.Info("Saved game belongs to another player; it is not opened.");
                return (SavedGameStatus.AuthenticationError, null);
            }
            // A name with no files also gets here, with default fields and no owner; nothing is
            // created on disk until the first commit.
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
        if (Failure(GamesServiceFailure.Read) is { } failed) return (failed, null);
        try
        {
            var info = new FileInfo(dataPath);
            // No data file is a success with zero bytes, which lets the caller tell a new game
            // from a failed read.
            if (!info.Exists) return (SavedGameStatus.Success, Array.Empty<byte>());
            // The length is tested before the bytes are loaded, so an oversized file never fills
            // memory. Exactly 1,048,576 bytes still passes.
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
        // The same limit as for reading, so a commit cannot store a game that Read would then
        // refuse.
        if (data.Length > MaxBytes) return (SavedGameStatus.BadInputError, null);
        if (Failure(GamesServiceFailure.Commit) is { } failed) return (failed, null);
        try
        {
            Directory.CreateDirectory(folder);
            // LinkTarget is null for an ordinary or a missing file, so a first commit passes.
            if (new FileInfo(dataPath).LinkTarget is not null || new FileInfo(metaPath).LinkTarget is not null)
            {
                log?.Error("Saved game file is a link; it is not written.");
                return (SavedGameStatus.InternalError, null);
            }
            // Read again from disk instead of taken from the SavedGame, so the owner check still
            // holds if another player signed in after the game was opened.
            var meta = ReadMeta(metaPath);
            if (!OwnedByPlayer(meta)) return (SavedGameStatus.AuthenticationError, null);
            // A null field in the update keeps the stored value: with 120 seconds stored and no
            // TotalTimePlayed given, 120 is written again. The owner is always the current player,
            // so committing to an unowned game claims it.
            var next = new SavedGameMeta
            {
                Owner = player() ?? "",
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

    // Settles two copies into one: the strategy's pick becomes the game, the other copy goes.
    private void ResolveConflict(string name, string dataPath, string metaPath, ConflictResolutionStrategy strategy)
    {
        // Open calls this only after Paths has accepted the name, hence the null-forgiving marks.
        var otherData = SavedGameNames.PathInside(folder, name, ConflictDataExtension)!;
        var otherMeta = SavedGameNames.PathInside(folder, name, ConflictMetaExtension)!;
        // Either file alone counts as a copy, so a stray description is cleared away too.
        if (!File.Exists(otherData) && !File.Exists(otherMeta)) return;
        if (new FileInfo(otherData).LinkTarget is not null || new FileInfo(otherMeta).LinkTarget is not null)
        {
            log?.Error("Saved game copy is a link; it is not used.");
            // Deleting a link removes the link and leaves its target alone; the game's own files
            // stay as they were.
            File.Delete(otherData);
            File.Delete(otherMeta);
            return;
        }
        // Judged by the data file alone: without it there is no game to defend, and mine stays
        // null even if a description exists.
        var mine = File.Exists(dataPath) ? ReadMeta(metaPath) : null;
        var theirs = ReadMeta(otherMeta);
        // With no game of its own the copy is taken under any strategy. Otherwise it must be
        // strictly ahead: 301 seconds played beats 300, but 300 against 300 keeps the existing
        // game. UseOriginal falls to the last arm and keeps it as well.
        var takeOther = mine is null || strategy switch
        {
            ConflictResolutionStrategy.UseLongestPlaytime => theirs.PlayedSeconds > mine.PlayedSeconds,
            ConflictResolutionStrategy.UseMostRecentlySaved => theirs.Modified > mine.Modified,
            _ => false,
        };
        // A description without data cannot become the game, so it is deleted in the other branch
        // whatever the strategy picked.
        if (takeOther && File.Exists(otherData))
        {
            File.Move(otherData, dataPath, overwrite: true);
            File.Move(otherMeta, metaPath, overwrite: true);
        }
        else
        {
            File.Delete(otherData);
            File.Delete(otherMeta);
        }
    }

    /// <summary>
    /// An empty owner lets any player in. The comparison is exact, so "Ann" and "ann" are different
    /// players.
    /// </summary>
    private bool OwnedByPlayer(SavedGameMeta meta)
        => string.IsNullOrEmpty(meta.Owner) || string.Equals(meta.Owner, player() ?? "", StringComparison.Ordinal);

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
        // The defaults are zero seconds, the earliest possible date and no owner, so a copy
        // without a description never wins on play time or date.
        if (!File.Exists(path)) return new SavedGameMeta();
        // Only malformed JSON is absorbed here; file errors pass to the calling request, which
        // answers InternalError.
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
        /// <summary>
        /// These initial values also stand in for properties absent from the JSON, so a description
        /// with no Owner reads as unowned.
        /// </summary>
        public string Description { get; set; } = "";
        public double PlayedSeconds { get; set; }
        public DateTimeOffset Modified { get; set; }
        public string Owner { get; set; } = "";
    }
}

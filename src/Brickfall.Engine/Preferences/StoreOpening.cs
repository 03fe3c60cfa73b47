using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Preferences;

/// <summary>
/// Opening the store file at start: a sound file is opened and read; a damaged one is moved aside and a fresh one
/// started; one that cannot be opened for writing (read-only, a lock held elsewhere) is read through a copy, and the
/// writer keeps trying to open it; one that cannot be read at all is left alone for this run. Each outcome that is
/// not a plain open leaves one line in the log.
/// </summary>
internal sealed record StoreOpening(
    Dictionary<string, PreferenceEntry> Entries,
    SqliteStoreFile? File,
    string? QuarantinedFile,
    bool ReadFromCopy,
    string? NeverWrite,
    string? Problem = null)
{
    private const int BusyMilliseconds = 200;

    public static StoreOpening Open(string path, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: no save can be kept at {path} ({e.Message}); progress is kept in memory only until the folder can be written.");
            return Empty(null) with { Problem = StoreWriter.Describe(e) };
        }
        var existed = System.IO.File.Exists(path);
        try
        {
            var file = SqliteStoreFile.Open(path, BusyMilliseconds);
            try
            {
                var entries = file.ReadAll();
                // An empty save that was already there: emptied or replaced outside the game (or a run saved nothing).
                if (existed && entries.Count == 0)
                    log.Info($"Preferences: the save {path} holds nothing (emptied or replaced by a fresh one, or no run has saved yet); the game starts afresh.");
                return new StoreOpening(entries, file, null, false, null);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }
        catch (SqliteException e) when (StoreWriter.IsDamage(e))
        {
            return StartAfresh(path, e.Message, log);
        }
        catch (SqliteException e)
        {
            return ReadThroughCopy(path, e, log);
        }
    }

    private static StoreOpening ReadThroughCopy(string path, SqliteException openError, Log log)
    {
        var reason = StoreWriter.Describe(openError);
        if (!System.IO.File.Exists(path))
        {
            log.Error($"Preferences: no save can be created at {path} ({reason}); progress is kept in memory only until it can be.");
            return Empty(null) with { Problem = reason };
        }
        try
        {
            var entries = SqliteStoreFile.ReadCopy(path);
            log.Error($"Preferences: the save {path} is read but cannot be written ({reason}); this run's changes are kept in memory and written once it can be.");
            return new StoreOpening(entries, null, null, true, null, reason);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Unreadable here, but maybe sound: it is neither replaced nor written over this run.
            var why = e is SqliteException s && StoreWriter.IsDamage(s) ? "it is damaged and cannot be moved aside" : StoreWriter.Describe(e);
            log.Error($"Preferences: the save {path} cannot be read ({why}); it is left as it is and this run starts afresh in memory only.");
            return Empty($"the save cannot be read ({why})");
        }
    }

    private static StoreOpening StartAfresh(string path, string damage, Log log)
    {
        try
        {
            var moved = DamagedStoreQuarantine.MoveAside(path);
            var file = SqliteStoreFile.Open(path, BusyMilliseconds);
            log.Error($"Preferences: the save {path} cannot be read ({damage}); it was moved aside to {moved} and a fresh save started.");
            return new StoreOpening(new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal), file, moved, false, null);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: the save {path} cannot be read ({damage}) nor moved aside ({e.Message}); this run starts afresh in memory only.");
            return Empty($"the save is damaged and cannot be moved aside");
        }
    }

    private static StoreOpening Empty(string? neverWrite)
        => new(new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal), null, null, false, neverWrite);
}

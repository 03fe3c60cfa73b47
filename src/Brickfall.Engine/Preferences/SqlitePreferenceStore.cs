using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Preferences;

/// <summary>
/// The desktop preference store: one SQLite file, read whole when the store opens and kept in memory, so reads
/// never touch the disk. Writes change the memory at once and are landed in order by a background writer
/// (<see cref="StoreWriter"/>): every <see cref="Batch"/> in one transaction, retried until it lands, so a crash
/// leaves the file as it was after some whole unit, and a lock or a slow disk never holds up a frame.
/// <see cref="Flush"/> waits for the writer; <see cref="Dispose"/> flushes (for up to <see cref="ExitFlushTimeout"/>)
/// and closes. A damaged file is moved aside and a fresh store started; a file that can be read but not written
/// is read and the game says so; nothing here throws to the caller.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>
    /// Set to 1 to have the writer log a line before and after each transaction, or to "slow" to also have it take
    /// 2 ms over each change inside the transaction: the kill tests time their kills from these lines.
    /// </summary>
    public const string TraceVariable = "BRICKFALL_SAVE_TRACE";

    private readonly object gate = new();
    private readonly Log log;
    private readonly StoreWriter writer;
    private Dictionary<string, PreferenceEntry> entries;

    // The unit being built by the outermost Batch, and what it replaced (key → entry before, null when absent).
    private PendingChanges? unit;
    private Dictionary<string, PreferenceEntry?>? undo;
    private Dictionary<string, PreferenceEntry>? beforeBatch;
    private int batchDepth;
    private bool disposed;

    /// <summary>Opens (or creates) the store file at a path.</summary>
    public SqlitePreferenceStore(string filePath, Log? log = null)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log ?? new Log();
        var opened = StoreOpening.Open(FilePath, this.log);
        entries = opened.Entries;
        QuarantinedFile = opened.QuarantinedFile;
        ReadFromCopy = opened.ReadFromCopy;
        writer = new StoreWriter(FilePath, opened.File, opened.Entries, opened.NeverWrite, opened.Problem, this.log,
            Environment.GetEnvironmentVariable(TraceVariable) switch { "1" => StoreTrace.Lines, "slow" => StoreTrace.Slow, _ => StoreTrace.Off });
    }

    /// <summary>Opens the store in a directory, by default the game's data directory (<see cref="PreferenceStorePaths"/>).</summary>
    public static SqlitePreferenceStore Open(string? directory = null, Log? log = null) =>
        new(PreferenceStorePaths.StoreFile(directory), log);

    /// <summary>The store file.</summary>
    public string FilePath { get; }

    /// <summary>Where a damaged file was moved when the store opened, or null.</summary>
    public string? QuarantinedFile { get; }

    /// <summary>True when the file could only be read (through a copy), not opened for writing, at start.</summary>
    public bool ReadFromCopy { get; }

    /// <summary>True while no file is open for writing (values live in memory until one can be).</summary>
    public bool IsMemoryOnly => !writer.HasFile;

    /// <summary>Why changes are not reaching the file, or null while they land.</summary>
    public string? WriteProblem => writer.Problem;

    /// <summary>Number of changed keys that have not landed yet.</summary>
    public int PendingWrites => writer.PendingCount;

    /// <summary>How long <see cref="Dispose"/> waits for pending changes to land.</summary>
    public TimeSpan ExitFlushTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public int GetInt(string key, int defaultValue = 0) => Get(key) is { } e && e.TryInt(out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is { } e && e.TryFloat(out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key) is { } e && e.TryString(out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Put(key, PreferenceEntry.Int(value));

    public void SetFloat(string key, float value) => Put(key, PreferenceEntry.Float(value));

    public void SetString(string key, string value) => Put(key, PreferenceEntry.String(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return entries.ContainsKey(key);
    }

    public void DeleteKey(string key) => Put(key, null);

    public void DeleteAll()
    {
        lock (gate)
        {
            if (unit is null)
            {
                entries.Clear();
                var all = new PendingChanges();
                all.DeleteEverything();
                writer.Enqueue(all);
                return;
            }
            beforeBatch ??= StateBeforeBatch();
            entries.Clear();
            unit.DeleteEverything();
        }
    }

    /// <summary>
    /// Runs the writes as one unit: they land in one transaction, after every earlier write. When the writes throw,
    /// none of them is kept (in memory or on disk) and the exception goes on to the caller.
    /// </summary>
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            if (batchDepth++ > 0)
            {
                try { writes(); }
                finally { batchDepth--; }
                return;
            }
            unit = new PendingChanges();
            undo = new Dictionary<string, PreferenceEntry?>(StringComparer.Ordinal);
            try
            {
                writes();
                if (!unit.IsEmpty) writer.Enqueue(unit);
            }
            catch
            {
                if (beforeBatch is not null) entries = beforeBatch;
                else
                    foreach (var (key, before) in undo)
                    {
                        if (before is { } e) entries[key] = e;
                        else entries.Remove(key);
                    }
                throw;
            }
            finally
            {
                unit = null;
                undo = null;
                beforeBatch = null;
                batchDepth = 0;
            }
        }
    }

    /// <summary>Every change is landing in the background; this asks the writer to tidy the file when it is idle.</summary>
    public void Save() => writer.RequestCheckpoint();

    /// <summary>Waits until every change made so far is on disk; false when that did not happen within the time.</summary>
    public bool Flush(TimeSpan timeout) => writer.Flush(timeout);

    /// <summary>Lands what is pending (waiting up to <see cref="ExitFlushTimeout"/>) and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        if (!writer.Flush(ExitFlushTimeout))
            log.Error($"Preferences: {writer.PendingCount} changes could not be written to {FilePath} before the end ({writer.Problem ?? "the writer did not finish in time"}).");
        writer.Dispose();
    }

    private PreferenceEntry? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return entries.TryGetValue(key, out var e) ? e : null;
    }

    // A null entry deletes the key.
    private void Put(string key, PreferenceEntry? entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (unit is not null && beforeBatch is null && !undo!.ContainsKey(key))
                undo[key] = entries.TryGetValue(key, out var before) ? before : null;
            if (entry is { } e) entries[key] = e;
            else entries.Remove(key);
            if (unit is null) writer.Enqueue(key, entry);
            else if (entry is { } set) unit.Set(key, set);
            else unit.Delete(key);
        }
    }

    // The entries as they were when the batch began (its changes so far undone).
    private Dictionary<string, PreferenceEntry> StateBeforeBatch()
    {
        var state = new Dictionary<string, PreferenceEntry>(entries, StringComparer.Ordinal);
        foreach (var (key, before) in undo!)
        {
            if (before is { } e) state[key] = e;
            else state.Remove(key);
        }
        return state;
    }

    internal static bool IsDamage(SqliteException e) => StoreWriter.IsDamage(e);
}

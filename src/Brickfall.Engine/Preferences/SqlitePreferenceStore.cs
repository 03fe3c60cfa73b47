using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Preferences;

/// <summary>
/// The desktop preference store: one SQLite file in write-ahead-log mode with full syncing, so every write (or
/// every <see cref="Batch"/>) is on disk when the call returns and a crash leaves either the old or the new value.
/// A file that cannot be opened or read is moved aside and a fresh store is started; if no file can be used at
/// all the store keeps this run's values in memory. Neither case throws to the caller.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly object gate = new();
    private readonly Log log;
    private readonly Dictionary<string, SqliteCommand> commands = new();
    private SqliteConnection? connection;
    private SqliteTransaction? batch;
    private int batchDepth;
    private MemoryPreferenceStore? memoryOnly;

    /// <summary>Opens (or creates) the store file at a path.</summary>
    public SqlitePreferenceStore(string filePath, Log? log = null)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log ?? new Log();
        OpenOrRecover();
    }

    /// <summary>Opens the store in a directory, by default the game's data directory (<see cref="PreferenceStorePaths"/>).</summary>
    public static SqlitePreferenceStore Open(string? directory = null, Log? log = null) =>
        new(PreferenceStorePaths.StoreFile(directory), log);

    /// <summary>The store file.</summary>
    public string FilePath { get; }

    /// <summary>Where the last damaged file was moved, or null.</summary>
    public string? QuarantinedFile { get; private set; }

    /// <summary>True when no file could be used and values live in memory for this run only.</summary>
    public bool IsMemoryOnly => memoryOnly is not null;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, PreferenceKind.Int, v => Convert.ToInt32(v, CultureInfo.InvariantCulture), m => m.GetInt(key, defaultValue), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, PreferenceKind.Float, v => (float)Convert.ToDouble(v, CultureInfo.InvariantCulture), m => m.GetFloat(key, defaultValue), defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        Read(key, PreferenceKind.String, v => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "", m => m.GetString(key, defaultValue), defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceKind.Int, value, m => m.SetInt(key, value));

    // SQLite turns a NaN into NULL, so NaN is kept as text (which the reader converts back).
    public void SetFloat(string key, float value) =>
        Write(key, PreferenceKind.Float, float.IsNaN(value) ? "NaN" : (double)value, m => m.SetFloat(key, value));

    public void SetString(string key, string value) => Write(key, PreferenceKind.String, value ?? "", m => m.SetString(key, value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (memoryOnly is not null) return memoryOnly.HasKey(key);
            return Guard("read", key, () =>
            {
                using var cmd = Command("SELECT 1 FROM prefs WHERE key = $key");
                cmd.Parameters.AddWithValue("$key", key);
                return cmd.ExecuteScalar() is not null;
            }, false);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (memoryOnly is not null) { memoryOnly.DeleteKey(key); return; }
            Guard("delete", key, () =>
            {
                using var cmd = Command("DELETE FROM prefs WHERE key = $key");
                cmd.Parameters.AddWithValue("$key", key);
                return cmd.ExecuteNonQuery();
            }, 0);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (memoryOnly is not null) { memoryOnly.DeleteAll(); return; }
            Guard("delete", "every key", () =>
            {
                using var cmd = Command("DELETE FROM prefs");
                return cmd.ExecuteNonQuery();
            }, 0);
        }
    }

    /// <summary>
    /// Runs the writes in one transaction, committed (and synced) when the outermost batch returns. When the writes
    /// throw, none of them is kept and the exception goes on to the caller.
    /// </summary>
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            if (memoryOnly is not null || batchDepth > 0)
            {
                batchDepth++;
                try { writes(); }
                finally { batchDepth--; }
                return;
            }
            try { batch = connection!.BeginTransaction(); }
            catch (SqliteException e)
            {
                log.Error($"Preferences: cannot start a batch in {FilePath} ({e.Message}); writing one by one.");
                writes();
                return;
            }
            batchDepth = 1;
            var committed = false;
            try
            {
                writes();
                batch.Commit();
                committed = true;
            }
            catch (SqliteException e)
            {
                log.Error($"Preferences: batch not saved to {FilePath} ({e.Message}).");
            }
            finally
            {
                if (!committed) TryRollback();
                batch.Dispose();
                batch = null;
                batchDepth = 0;
            }
        }
    }

    /// <summary>Every write is already durable; this folds the write-ahead log into the main file.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (connection is null || batch is not null) return;
            Guard("checkpoint", "log", () =>
            {
                using var cmd = Command("PRAGMA wal_checkpoint(PASSIVE)");
                return cmd.ExecuteNonQuery();
            }, 0);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            batch?.Dispose();
            batch = null;
            DropCommands();
            connection?.Dispose();
            connection = null;
        }
    }

    private T Read<T>(string key, PreferenceKind kind, Func<object, T> convert, Func<MemoryPreferenceStore, T> fromMemory, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (memoryOnly is not null) return fromMemory(memoryOnly);
            return Guard("read", key, () =>
            {
                using var cmd = Command("SELECT value FROM prefs WHERE key = $key AND kind = $kind");
                cmd.Parameters.AddWithValue("$key", key);
                cmd.Parameters.AddWithValue("$kind", (int)kind);
                var v = cmd.ExecuteScalar();
                return v is null or DBNull ? defaultValue : convert(v);
            }, defaultValue);
        }
    }

    private void Write(string key, PreferenceKind kind, object value, Action<MemoryPreferenceStore> toMemory)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (memoryOnly is not null) { toMemory(memoryOnly); return; }
            Guard("write", key, () =>
            {
                using var cmd = Command("INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                                        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
                cmd.Parameters.AddWithValue("$key", key);
                cmd.Parameters.AddWithValue("$kind", (int)kind);
                cmd.Parameters.AddWithValue("$value", value);
                return cmd.ExecuteNonQuery();
            }, 0, retry: true);
            if (memoryOnly is not null) toMemory(memoryOnly);
        }
    }

    /// <summary>A prepared statement kept for the connection's life; the caller's using only clears its parameters.</summary>
    private PooledCommand Command(string sql)
    {
        if (!commands.TryGetValue(sql, out var cmd))
        {
            cmd = connection!.CreateCommand();
            cmd.CommandText = sql;
            commands[sql] = cmd;
        }
        cmd.Transaction = batch;
        cmd.Parameters.Clear();
        return new PooledCommand(cmd);
    }

    private void DropCommands()
    {
        foreach (var c in commands.Values) c.Dispose();
        commands.Clear();
    }

    /// <summary>A kept command handed out for one statement.</summary>
    private readonly struct PooledCommand(SqliteCommand command) : IDisposable
    {
        public SqliteParameterCollection Parameters => command.Parameters;
        public object? ExecuteScalar() => command.ExecuteScalar();
        public int ExecuteNonQuery() => command.ExecuteNonQuery();
        public void Dispose() => command.Parameters.Clear();
    }

    /// <summary>
    /// Runs one statement. A file found damaged while running is moved aside and started afresh (a write is then
    /// made again on the fresh store); any other failure is logged and the fallback value returned.
    /// </summary>
    private T Guard<T>(string what, string key, Func<T> run, T fallback, bool retry = false)
    {
        try { return run(); }
        catch (SqliteException e) when (IsDamage(e) && batch is null)
        {
            log.Error($"Preferences: {FilePath} is damaged ({e.Message}) during {what} of \"{key}\".");
            Recover();
            if (!retry || memoryOnly is not null) return fallback;
            try { return run(); }
            catch (SqliteException again)
            {
                log.Error($"Preferences: {what} of \"{key}\" failed ({again.Message}).");
                return fallback;
            }
        }
        catch (SqliteException e)
        {
            log.Error($"Preferences: {what} of \"{key}\" failed ({e.Message}).");
            if (batch is not null) throw; // the batch rolls back as a whole
            return fallback;
        }
    }

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 /* CORRUPT */ or 26 /* NOTADB */;

    private void OpenOrRecover()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GoMemoryOnly(e.Message);
            return;
        }
        try
        {
            connection = Connect();
            return;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            log.Error($"Preferences: {FilePath} cannot be read ({e.Message}).");
        }
        catch (SqliteException e)
        {
            GoMemoryOnly(e.Message);
            return;
        }
        Recover();
    }

    private void Recover()
    {
        DropCommands();
        connection?.Dispose();
        connection = null;
        try
        {
            QuarantinedFile = DamagedStoreQuarantine.MoveAside(FilePath);
            log.Error($"Preferences: damaged store moved aside to {QuarantinedFile}; starting a fresh store at {FilePath}.");
            connection = Connect();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            connection = null;
            GoMemoryOnly(e.Message);
        }
    }

    private SqliteConnection Connect()
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // the file is closed with the store, so it can be moved or reopened at once
            DefaultTimeout = 5,
        }.ToString();
        var c = new SqliteConnection(cs);
        try
        {
            c.Open();
            Exec(c, "PRAGMA busy_timeout = 5000");
            Exec(c, "PRAGMA journal_mode = WAL");
            Exec(c, "PRAGMA synchronous = FULL");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new SqliteException("integrity check: " + result, 11);
            }
            Exec(c, "SELECT count(*) FROM prefs");
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void TryRollback()
    {
        try { batch?.Rollback(); }
        catch (SqliteException e) { log.Error($"Preferences: rollback failed ({e.Message})."); }
    }

    private void GoMemoryOnly(string reason)
    {
        memoryOnly = new MemoryPreferenceStore();
        log.Error($"Preferences: no store can be used at {FilePath} ({reason}); this run keeps preferences in memory only.");
    }
}

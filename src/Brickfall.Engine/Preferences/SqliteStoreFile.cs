using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Preferences;

/// <summary>
/// The store's SQLite file: one table of typed entries in write-ahead-log mode with full syncing, so a commit is on
/// disk when it returns and a crash leaves the last committed state. Used by one thread at a time.
/// </summary>
internal sealed class SqliteStoreFile : IDisposable
{
    private const string Upsert = "INSERT INTO prefs(key, kind, value) VALUES($key, $kind, $value) " +
                                  "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;

    private SqliteStoreFile(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = Upsert;
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Blob);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>Opens (creating when absent) and checks the file; throws <see cref="SqliteException"/> when it cannot.</summary>
    public static SqliteStoreFile Open(string path, int busyMilliseconds)
    {
        var c = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Exec(c, $"PRAGMA busy_timeout = {busyMilliseconds}");
            Exec(c, "PRAGMA journal_mode = WAL");
            Exec(c, "PRAGMA synchronous = FULL");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT");
            Check(c);
            // A file SQLite could only open for reading (it does so without a word) says so here, not at the first write.
            if (SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1) throw new SqliteException("attempt to write a readonly database", 8);
            return new SqliteStoreFile(c);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the entries of a file this process may not write (a read-only file or folder, a write lock held
    /// elsewhere): the file and its log are copied aside and the copy is read.
    /// </summary>
    public static Dictionary<string, PreferenceEntry> ReadCopy(string path)
    {
        var dir = Directory.CreateTempSubdirectory("brickfall-save-copy").FullName;
        try
        {
            var copy = Path.Combine(dir, Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            using var c = Connect(copy, SqliteOpenMode.ReadWrite);
            Check(c);
            return ReadAll(c);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Every entry in the file.</summary>
    public Dictionary<string, PreferenceEntry> ReadAll() => ReadAll(connection);

    /// <summary>
    /// Applies the changes in one transaction; with <paramref name="replaceWith"/> the table is first emptied and
    /// filled with those entries; <paramref name="afterEachChange"/> runs inside the transaction after each change.
    /// Nothing of it is kept when it throws.
    /// </summary>
    public void Write(PendingChanges changes, IReadOnlyDictionary<string, PreferenceEntry>? replaceWith = null, Action? afterEachChange = null)
    {
        Exec(connection, "BEGIN IMMEDIATE");
        try
        {
            if (replaceWith is not null)
            {
                Exec(connection, "DELETE FROM prefs");
                foreach (var (key, entry) in replaceWith) Put(key, entry);
            }
            if (changes.ClearFirst) Exec(connection, "DELETE FROM prefs");
            foreach (var (key, change) in changes.Entries)
            {
                if (change is { } entry) Put(key, entry);
                else
                {
                    delete.Parameters[0].Value = key;
                    delete.ExecuteNonQuery();
                }
                afterEachChange?.Invoke();
            }
            Exec(connection, "COMMIT");
        }
        catch
        {
            try { Exec(connection, "ROLLBACK"); }
            catch (SqliteException) { } // nothing was begun, or SQLite already rolled back
            throw;
        }
    }

    /// <summary>Folds the write-ahead log into the main file.</summary>
    public void Checkpoint() => Exec(connection, "PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private void Put(string key, PreferenceEntry entry)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)entry.Kind;
        var value = upsert.Parameters[2];
        value.SqliteType = entry.Value switch { long => SqliteType.Integer, double => SqliteType.Real, _ => SqliteType.Text };
        value.Value = entry.Value;
        upsert.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false, // the file is closed with the store, so it can be moved or reopened at once
            DefaultTimeout = 1, // seconds a statement retries on a lock held elsewhere; the writer retries after that
        }.ToString());
        try
        {
            c.Open();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Check(SqliteConnection c)
    {
        using var check = c.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var result = check.ExecuteScalar() as string;
        if (result != "ok") throw new SqliteException("integrity check: " + result, 11);
    }

    private static Dictionary<string, PreferenceEntry> ReadAll(SqliteConnection c)
    {
        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var kind = (PreferenceKind)reader.GetInt32(1);
            if (reader.IsDBNull(2) || !Enum.IsDefined(kind)) continue;
            entries[reader.GetString(0)] = new PreferenceEntry(kind, reader.GetValue(2));
        }
        return entries;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}

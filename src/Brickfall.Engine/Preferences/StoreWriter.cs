using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Preferences;

/// <summary>
/// The store's background writer: it takes the changes the game makes, in order, and lands them in the file, so no
/// frame ever waits for the disk. A write that fails (a lock held by another program, a read-only file, a full
/// disk) is kept and tried again until it lands; a file that vanishes or goes bad while the game runs is written
/// again from what was last landed. It owns the SQLite file: nothing else touches it after the store has opened.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private const int BusyMilliseconds = 50;
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(1);

    private readonly object sync = new();
    private readonly string path;
    private readonly Log log;
    private readonly StoreTrace trace;
    private readonly Thread thread;
    private readonly ManualResetEventSlim stopping = new();

    // Changes handed over by the game and not yet taken by the thread (guarded by sync).
    private readonly PendingChanges incoming = new();

    // What the file holds once the changes taken so far have landed; only the thread uses these.
    private readonly Dictionary<string, PreferenceEntry> landed;
    private readonly PendingChanges work = new();
    private SqliteStoreFile? file;
    private bool rewrite;
    private bool checkpoint;
    private bool busy;
    private string? lastLogged;
    private volatile string? problem;

    /// <summary>
    /// Starts the writer for the file at a path: <paramref name="file"/> is the opened file or null (opened, or
    /// created, on the first write), <paramref name="landed"/> what it holds now, <paramref name="neverWrite"/> why
    /// it must not be written this run (or null), <paramref name="problem"/> why it cannot be written now (already logged); <paramref name="trace"/> says what to tell of each transaction.
    /// </summary>
    public StoreWriter(string path, SqliteStoreFile? file, Dictionary<string, PreferenceEntry> landed, string? neverWrite, string? problem, Log log, StoreTrace trace)
    {
        this.path = path;
        this.file = file;
        this.landed = new Dictionary<string, PreferenceEntry>(landed, StringComparer.Ordinal);
        this.log = log;
        this.trace = trace;
        NeverWrite = neverWrite;
        this.problem = neverWrite ?? problem;
        lastLogged = this.problem;
        thread = new Thread(Run) { IsBackground = true, Name = "Brickfall save writer" };
        thread.Start();
    }

    /// <summary>Why the file is not written this run at all (it could not be read), or null.</summary>
    public string? NeverWrite { get; }

    /// <summary>Why the last write did not land, or null while writes land.</summary>
    public string? Problem => problem;

    /// <summary>True while a file is open for writing.</summary>
    public bool HasFile => Volatile.Read(ref file) is not null;

    /// <summary>Hands one unit of changes over; they land together, after every unit handed over before.</summary>
    public void Enqueue(PendingChanges unit)
    {
        lock (sync)
        {
            incoming.Add(unit);
            Monitor.PulseAll(sync);
        }
    }

    /// <summary>Hands one change over as its own unit.</summary>
    public void Enqueue(string key, PreferenceEntry? entry)
    {
        lock (sync)
        {
            if (entry is { } e) incoming.Set(key, e);
            else incoming.Delete(key);
            Monitor.PulseAll(sync);
        }
    }

    /// <summary>Asks for the write-ahead log to be folded into the main file when the writer is idle.</summary>
    public void RequestCheckpoint()
    {
        lock (sync)
        {
            checkpoint = true;
            Monitor.PulseAll(sync);
        }
    }

    /// <summary>Waits until every change handed over has landed; false when that did not happen in time.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (sync)
        {
            while (!incoming.IsEmpty || busy)
            {
                if (NeverWrite is not null) return false;
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !thread.IsAlive) return false;
                Monitor.Wait(sync, left);
            }
            return true;
        }
    }

    /// <summary>Number of keys whose change has not landed yet.</summary>
    public int PendingCount
    {
        get
        {
            lock (sync) return incoming.Count + (busy ? Math.Max(1, work.Count) : 0);
        }
    }

    /// <summary>Stops the thread (call <see cref="Flush"/> first to land what is pending) and closes the file.</summary>
    public void Dispose()
    {
        stopping.Set();
        lock (sync) Monitor.PulseAll(sync);
        thread.Join();
        file?.Dispose();
        file = null;
        stopping.Dispose();
    }

    private void Run()
    {
        var pause = TimeSpan.FromMilliseconds(20);
        while (true)
        {
            bool fold;
            lock (sync)
            {
                while (incoming.IsEmpty && !busy && !checkpoint && !stopping.IsSet) Monitor.Wait(sync);
                if (stopping.IsSet) return;
                if (!incoming.IsEmpty)
                {
                    work.Add(incoming);
                    incoming.Clear();
                    busy = true;
                }
                fold = checkpoint && !busy;
                checkpoint = false;
            }
            if (fold)
            {
                Checkpoint();
                continue;
            }
            if (TryLand())
            {
                work.Clear();
                pause = TimeSpan.FromMilliseconds(20);
                lock (sync)
                {
                    busy = false;
                    Monitor.PulseAll(sync);
                }
                continue;
            }
            // Kept for the next try; what arrives meanwhile joins it.
            if (stopping.Wait(pause)) return;
            pause = TimeSpan.FromTicks(Math.Min(LongestPause.Ticks, pause.Ticks * 2));
        }
    }

    private bool TryLand()
    {
        if (NeverWrite is not null) return false;
        try
        {
            if (landed.Count > 0 && Vanished())
            {
                file?.Dispose();
                file = null;
                if (Vanished())
                {
                    foreach (var side in new[] { "-wal", "-shm" }) File.Delete(path + side);
                    rewrite = true;
                    Say(() => log.Error($"Preferences: the save {path} vanished while the game was running; it is written again from memory."));
                }
            }
            file ??= SqliteStoreFile.Open(path, BusyMilliseconds);
            if (trace != StoreTrace.Off) Say(() => log.Info($"Save trace: writing {work.Count} changes ({string.Join(", ", work.Entries.Take(8).Select(e => e.Key))})."));
            file.Write(work, rewrite ? landed : null, trace == StoreTrace.Slow ? () => Thread.Sleep(2) : null);
            if (trace != StoreTrace.Off) Say(() => log.Info("Save trace: written."));
            rewrite = false;
            work.ApplyTo(landed);
            if (problem is not null)
            {
                problem = null;
                lastLogged = null;
                Say(() => log.Info($"Preferences: the save {path} is written again; nothing was lost."));
            }
            return true;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            file?.Dispose();
            file = null;
            var moved = Quarantine();
            rewrite = true;
            Report($"the save went bad while the game was running ({e.Message}); it was moved aside to {moved} and is written again from memory");
            return false;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A held lock goes away by itself; anything else gets a fresh connection on the next try.
            if (e is not SqliteException { SqliteErrorCode: 5 or 6 })
            {
                file?.Dispose();
                file = null;
            }
            Report(Describe(e));
            return false;
        }
    }

    // Deleted, or emptied under the open connection, while rows had landed in it.
    private bool Vanished()
    {
        var info = new FileInfo(path);
        return !info.Exists || (info.Length == 0 && !File.Exists(path + "-wal"));
    }

    private string? Quarantine()
    {
        try { return DamagedStoreQuarantine.MoveAside(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "(nowhere: " + e.Message + ")"; }
    }

    private void Checkpoint()
    {
        try { file?.Checkpoint(); }
        catch (SqliteException) { } // only housekeeping; every commit is already durable
    }

    private void Report(string reason)
    {
        problem = reason;
        if (reason == lastLogged) return;
        lastLogged = reason;
        Say(() => log.Error($"Preferences: the save {path} cannot be written: {reason}. The game goes on and keeps trying; progress is kept in memory meanwhile."));
    }

    // A log sink that throws (a test host failing on an error line, a closed terminal) must not stop the writer.
    private static void Say(Action write)
    {
        try { write(); }
        catch (Exception) { }
    }

    internal static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 /* CORRUPT */ or 26 /* NOTADB */;

    internal static string Describe(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: 5 or 6 } => "another program holds a lock on it",
        SqliteException { SqliteErrorCode: 8 } => "it is read-only",
        SqliteException { SqliteErrorCode: 13 } => "the disk is full",
        SqliteException { SqliteErrorCode: 3 or 14 } => "it cannot be opened for writing",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message,
    };
}

/*
 * Puts real obstacles in the way of the preference store's writer and checks that reads and writes
 * carry on from memory while the file lags behind. Flush is the point where a test waits for the
 * disk: with the long limit where it must succeed, with the short one where it must fail.
 * WriteProblem and the log show what the store reports meanwhile. Raw connections beside the store
 * take the lock and read rows, so those results come from the file and not from the store's
 * memory.
 */
using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Tests.Preferences;

/// <summary>The store's background writer against locks, read-only files and a save that vanishes while the game runs.</summary>
public class StoreWriterTests
{
    /// <summary>
    /// An upper bound for slow machines.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);
    /// <summary>
    /// For flushes that are expected to fail, where a longer limit would only slow the test down.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    [Fact]
    public void A_write_lock_held_by_another_program_holds_up_nothing_and_the_changes_land_in_order_once_it_goes()
    {
        using var dir = new TempStoreDir();
        var log = new Log();
        using var store = new SqlitePreferenceStore(dir.StoreFile, log);
        store.SetInt("PresentLevel", 3);
        // Puts level 3 on disk first, so the lock below meets an existing database and a writer
        // with nothing left to do.
        Assert.True(store.Flush(Long));

        using (var other = Raw(dir.StoreFile))
        {
            // Takes SQLite's write lock at once, without changing anything, and holds it until the
            // ROLLBACK.
            Exec(other, "BEGIN IMMEDIATE");
            store.Batch(() =>
            {
                store.SetInt("Star_Level4", 2);
                store.SetInt("PresentLevel", 4);
            });
            store.SetInt("Gold", 10);
            store.SetInt("Gold", 20);

            // The calls have returned with nothing on disk, and the game reads what it wrote.
            Assert.Equal((4, 20), (store.GetInt("PresentLevel"), store.GetInt("Gold")));
            Assert.False(store.Flush(Short));
            Assert.True(store.PendingWrites > 0);
            WaitForProblem(store);
            Assert.Equal("another program holds a lock on it", store.WriteProblem);
            Assert.Contains(log.Lines, l => l.Contains("cannot be written: another program holds a lock on it"));
            // Frees the lock and leaves the file as it was; the long flush below can only succeed
            // after this.
            Exec(other, "ROLLBACK");
        }

        Assert.True(store.Flush(Long));
        Assert.Null(store.WriteProblem);
        // Read from the file itself: Gold is 20 and not 10, so the later of the two queued writes
        // won.
        Assert.Equal(("4", "2", "20"), (Scalar(dir.StoreFile, "PresentLevel"), Scalar(dir.StoreFile, "Star_Level4"), Scalar(dir.StoreFile, "Gold")));
        Assert.Contains(log.Lines, l => l.Contains("is written again; nothing was lost"));
    }

    public static TheoryData<string> ProtectedPlaces() => new() { "file", "folder" };

    [Theory]
    [MemberData(nameof(ProtectedPlaces))]
    public void A_read_only_save_is_read_and_written_once_it_can_be(string place)
    {
        using var dir = new TempStoreDir();
        using (var first = new SqlitePreferenceStore(dir.StoreFile))
        {
            first.SetInt("PresentLevel", 12);
            first.SetString("Name", "kept");
        }
        var log = new Log();
        SqlitePreferenceStore store;
        // The store is opened under protection but must outlive it, so it is declared outside and
        // disposed in its own block. Leaving this block lifts the protection, and the pending 13
        // can then be written.
        using (new WriteProtection(place == "file" ? dir.StoreFile : dir.Path))
        {
            store = new SqlitePreferenceStore(dir.StoreFile, log);
            Assert.Equal((12, "kept"), (store.GetInt("PresentLevel"), store.GetString("Name")));
            Assert.NotNull(store.WriteProblem); // known from the start, before any write
            store.SetInt("PresentLevel", 13);
            Assert.Equal(13, store.GetInt("PresentLevel"));
            Assert.False(store.Flush(Short));
            WaitForProblem(store);
        }
        using (store)
        {
            Assert.True(store.Flush(Long));
            Assert.Null(store.WriteProblem);
        }
        Assert.Contains(log.Lines, l => l.Contains("cannot be written"));
        using var again = new SqlitePreferenceStore(dir.StoreFile);
        Assert.Equal((13, "kept"), (again.GetInt("PresentLevel"), again.GetString("Name")));
    }

    public static TheoryData<string> Losses() => new() { "deleted", "deleted with its journal", "emptied" };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_save_that_vanishes_while_the_game_runs_is_written_again_from_memory(string loss)
    {
        using var dir = new TempStoreDir();
        var log = new Log();
        using (var store = new SqlitePreferenceStore(dir.StoreFile, log))
        {
            store.Batch(() =>
            {
                // Values run from 1 to 3; Star_Level1 gets 1 % 3 + 1 = 2, which is checked at the
                // end.
                for (var i = 1; i <= 40; i++) store.SetInt("Star_Level" + i, i % 3 + 1);
                store.SetInt("PresentLevel", 40);
            });
            // With these entries already on disk, none of them is waiting to be written when the
            // file is lost, so they can only come back from the store's memory.
            Assert.True(store.Flush(Long));
            switch (loss)
            {
                case "deleted":
                    File.Delete(dir.StoreFile);
                    break;
                case "deleted with its journal":
                    foreach (var f in Directory.GetFiles(dir.Path)) File.Delete(f);
                    break;
                default:
                    store.Save();
                    Thread.Sleep(100);
                    File.WriteAllBytes(dir.StoreFile, []);
                    // Committed changes can sit in the write-ahead log instead of the main file,
                    // so emptying only the latter might lose nothing. File.Delete does not mind if
                    // the log is absent.
                    File.Delete(dir.StoreFile + "-wal");
                    break;
            }
            // One new write makes the writer use the file again; the 41 older entries must return
            // along with it.
            store.SetInt("Gold", 7);
            Assert.True(store.Flush(Long));
        }
        Assert.Contains(log.Lines, l => l.Contains("vanished while the game was running"));
        using var again = new SqlitePreferenceStore(dir.StoreFile);
        Assert.Equal((40, 7, 2), (again.GetInt("PresentLevel"), again.GetInt("Gold"), again.GetInt("Star_Level1")));
    }

    [Fact]
    public void Closing_the_store_lands_every_pending_change()
    {
        using var dir = new TempStoreDir();
        // There is no Flush here on purpose: disposing the store has to write whatever is still
        // waiting.
        using (var store = new SqlitePreferenceStore(dir.StoreFile))
            for (var i = 0; i < 300; i++) store.SetInt("k" + i, i);
        using var again = new SqlitePreferenceStore(dir.StoreFile);
        Assert.Equal(299, again.GetInt("k299"));
    }

    // The writer reports a problem after its first try has failed.
    private static void WaitForProblem(SqlitePreferenceStore store)
    {
        // Polls until a problem shows up or the long limit passes; the assert then turns a timeout
        // into a failure.
        var until = DateTime.UtcNow + Long;
        while (store.WriteProblem is null && DateTime.UtcNow < until) Thread.Sleep(20);
        Assert.NotNull(store.WriteProblem);
    }

    /// <summary>
    /// The caller owns the open connection. Without pooling, disposing it closes the file and drops
    /// any lock it holds.
    /// </summary>
    private static SqliteConnection Raw(string file)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null if the key has no row. Values are turned into text, so a stored 4 compares as
    /// "4".
    /// </summary>
    private static string? Scalar(string file, string key)
    {
        using var c = Raw(file);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM prefs WHERE key = $k";
        cmd.Parameters.AddWithValue("$k", key);
        return cmd.ExecuteScalar()?.ToString();
    }
}

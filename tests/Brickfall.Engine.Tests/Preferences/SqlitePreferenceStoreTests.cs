/*
 * Exercises the SQLite preference store on real files: typed entries, deletes, batches, damaged or
 * emptied files and the fallback to memory. Tests that care about persistence write through one
 * store, dispose it and open another on the same file, because a store can answer from memory for
 * what it has just written. Where the file must be inspected while the store is open,
 * CountFromAnotherConnection reads it over a separate connection, after a Flush if the writes are
 * expected to be there.
 */
using Microsoft.Data.Sqlite;

namespace Brickfall.Engine.Tests.Preferences;

public class SqlitePreferenceStoreTests
{
    [Fact]
    public void Entries_survive_closing_and_reopening_the_store()
    {
        using var dir = new TempStoreDir();
        using (var store = SqlitePreferenceStore.Open(dir.Path))
        {
            store.SetInt("Gold", 1250);
            store.SetInt("Min", int.MinValue);
            store.SetFloat("Volume", 0.8f);
            // The smallest positive float, which turns into 0 if it is rounded anywhere on the way
            // to disk and back.
            store.SetFloat("Tiny", float.Epsilon);
            store.SetString("Name", "플레이어 \"one\" 'two'");
            store.SetString("Empty", "");
            // A second write to the same key replaces the first, so 1300 is expected after
            // reopening.
            store.SetInt("Gold", 1300);
        }
        using (var again = SqlitePreferenceStore.Open(dir.Path))
        {
            Assert.Equal(1300, again.GetInt("Gold"));
            Assert.Equal(int.MinValue, again.GetInt("Min"));
            Assert.Equal(0.8f, again.GetFloat("Volume"));
            Assert.Equal(float.Epsilon, again.GetFloat("Tiny"));
            Assert.Equal("플레이어 \"one\" 'two'", again.GetString("Name"));
            Assert.True(again.HasKey("Empty"));
            // The default differs from the stored value to show that an empty string counts as an
            // entry and not as a missing one.
            Assert.Equal("", again.GetString("Empty", "default"));
            Assert.False(again.IsMemoryOnly);
        }
    }

    [Fact]
    public void A_key_holds_one_type_and_other_types_read_as_their_defaults()
    {
        using var dir = new TempStoreDir();
        using var store = new SqlitePreferenceStore(dir.StoreFile);
        store.SetInt("k", 7);
        Assert.Equal(7, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("none", store.GetString("k", "none"));
        // Writing another type replaces the entry, and nothing is converted on reading: the string
        // "7" is no int, so GetInt returns its default of -5.
        store.SetString("k", "7");
        Assert.Equal(-5, store.GetInt("k", -5));
        Assert.Equal("7", store.GetString("k"));
        store.SetFloat("k", 7.5f);
        Assert.Equal(7.5f, store.GetFloat("k"));
        Assert.Equal("", store.GetString("k"));
        Assert.Equal(3, store.GetInt("missing", 3));
        // The fallback 1f is not among these values, so one that got lost would show. NaN can be
        // compared this way because Assert.Equal goes by Equals, where NaN equals NaN, and not by
        // ==.
        foreach (var f in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.MaxValue })
        {
            store.SetFloat("f", f);
            Assert.Equal(f, store.GetFloat("f", 1f));
        }
    }

    [Fact]
    public void Keys_that_look_like_sql_are_only_keys()
    {
        using var dir = new TempStoreDir();
        using var store = new SqlitePreferenceStore(dir.StoreFile);
        // The quote would end a string literal if this text were pasted into a statement; it
        // serves as both key and value to try both routes.
        const string evil = "x'); DROP TABLE prefs; --";
        store.SetString(evil, evil);
        store.SetInt("after", 1);
        Assert.Equal(evil, store.GetString(evil));
        Assert.True(store.HasKey("after"));
    }

    [Fact]
    public void DeleteKey_HasKey_and_DeleteAll()
    {
        using var dir = new TempStoreDir();
        using (var store = new SqlitePreferenceStore(dir.StoreFile))
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2);
            store.SetString("c", "3");
            Assert.True(store.HasKey("a") && store.HasKey("b") && store.HasKey("c"));
            store.DeleteKey("a");
            // Deleting a key that does not exist does nothing and must not throw.
            store.DeleteKey("never-there");
            Assert.False(store.HasKey("a"));
            Assert.Equal(9, store.GetInt("a", 9));
        }
        // A new store has only the file to go by, so this shows that the delete reached the disk;
        // the third store does the same for DeleteAll.
        using (var store = new SqlitePreferenceStore(dir.StoreFile))
        {
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
            store.DeleteAll();
            Assert.False(store.HasKey("b") || store.HasKey("c"));
        }
        using (var store = new SqlitePreferenceStore(dir.StoreFile))
            Assert.False(store.HasKey("c"));
    }

    [Fact]
    public void A_batch_of_1500_writes_is_one_transaction_on_disk_only_once_it_has_returned()
    {
        using var dir = new TempStoreDir();
        using var store = new SqlitePreferenceStore(dir.StoreFile);
        // No count can be -1, so the 0 checked later proves that the look during the batch took
        // place.
        var seenMidway = -1L;
        store.Batch(() =>
        {
            for (var i = 0; i < 1500; i++)
            {
                store.SetInt("Star_Level" + i, i % 4);
                // By now 751 writes have been made inside the batch, yet the other connection must
                // see none of them.
                if (i == 750) seenMidway = CountFromAnotherConnection(dir.StoreFile);
            }
        });
        Assert.Equal(0, seenMidway);
        Assert.True(store.Flush(TimeSpan.FromSeconds(30)));
        Assert.Equal(1500, CountFromAnotherConnection(dir.StoreFile));
        // The last value written is 1499 % 4 = 3.
        Assert.Equal(3, store.GetInt("Star_Level1499"));
    }

    [Fact]
    public void A_batch_that_throws_keeps_none_of_its_writes()
    {
        using var dir = new TempStoreDir();
        using var store = new SqlitePreferenceStore(dir.StoreFile);
        store.SetInt("kept", 1);
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("kept", 2);
            store.SetInt("lost", 3);
            throw new InvalidOperationException("boom");
        }));
        // The undo also covers what the store answers to reads: the overwritten key is back at 1
        // and the new key is gone. The exception itself reaches the caller of Batch.
        Assert.Equal(1, store.GetInt("kept"));
        Assert.False(store.HasKey("lost"));
        store.SetInt("later", 4); // the store still works after the failed batch
        Assert.Equal(4, store.GetInt("later"));
    }

    public static TheoryData<string> Damages() => new() { "garbage", "truncated", "text" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        using var dir = new TempStoreDir();
        // About 400 KB of text, so a third of the file still has the database header and many
        // pages but lacks the rest.
        using (var store = new SqlitePreferenceStore(dir.StoreFile))
            store.Batch(() => { for (var i = 0; i < 2000; i++) store.SetString("k" + i, new string('x', 200)); });
        switch (damage)
        {
            case "garbage":
                var bytes = new byte[8192];
                // The fixed seed gives the same garbage on each run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(dir.StoreFile, bytes);
                break;
            case "truncated":
                using (var f = new FileStream(dir.StoreFile, FileMode.Open)) f.SetLength(f.Length / 3);
                break;
            default:
                File.WriteAllText(dir.StoreFile, "this is not a database, just a note\n");
                break;
        }
        // Read before the store opens the file, to prove afterwards that the damaged file was kept
        // byte for byte.
        var damagedBytes = File.ReadAllBytes(dir.StoreFile);

        var log = new Log();
        using var fresh = new SqlitePreferenceStore(dir.StoreFile, log);
        Assert.False(fresh.IsMemoryOnly);
        Assert.False(fresh.HasKey("k1"));
        fresh.SetInt("Gold", 5);
        Assert.Equal(5, fresh.GetInt("Gold"));

        Assert.NotNull(fresh.QuarantinedFile);
        Assert.StartsWith(dir.StoreFile + ".damaged-", fresh.QuarantinedFile);
        Assert.Equal(damagedBytes, File.ReadAllBytes(fresh.QuarantinedFile!));
        Assert.Contains(log.Lines, l => l.Contains("moved aside to " + fresh.QuarantinedFile));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("replaced by a fresh one")]
    public void A_save_emptied_or_replaced_between_runs_is_said_in_the_log(string what)
    {
        using var dir = new TempStoreDir();
        using (var store = new SqlitePreferenceStore(dir.StoreFile)) store.SetInt("PresentLevel", 9);
        File.Delete(dir.StoreFile);
        // Both cases leave a save without entries: a file of zero bytes, or a valid database that
        // has been cleared.
        if (what == "emptied") File.WriteAllBytes(dir.StoreFile, []);
        else using (var fresh = new SqlitePreferenceStore(dir.StoreFile)) fresh.DeleteAll();

        var log = new Log();
        using var again = new SqlitePreferenceStore(dir.StoreFile, log);
        Assert.False(again.HasKey("PresentLevel"));
        Assert.Single(log.Lines, l => l.Contains("holds nothing (emptied or replaced by a fresh one"));

        // A separate folder, with no trace of an earlier run, has to open without any log line.
        using var first = new TempStoreDir();
        var quiet = new Log();
        using (new SqlitePreferenceStore(first.StoreFile, quiet)) { }
        Assert.Empty(quiet.Lines); // a first start is no news
    }

    [Fact]
    public void Without_any_usable_place_the_store_keeps_values_in_memory_and_says_so()
    {
        using var dir = new TempStoreDir();
        var blocker = Path.Combine(dir.Path, "file-not-dir");
        File.WriteAllText(blocker, "");
        var log = new Log();
        // No folder can be created below a regular file, not even by root, so this path fails
        // whatever rights the tests run with.
        using var store = SqlitePreferenceStore.Open(Path.Combine(blocker, "brickfall"), log);
        Assert.True(store.IsMemoryOnly);
        store.Batch(() => store.SetInt("Gold", 10));
        Assert.Equal(10, store.GetInt("Gold"));
        Assert.Contains(log.Lines, l => l.Contains("in memory only"));
    }

    /// <summary>
    /// Unset, empty and relative values fall back to .local/share under the home folder. An
    /// absolute path is used as it is, and the brickfall subfolder is added in either case.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/brickfall")]
    [InlineData(null, "/home/p", "/home/p/.local/share/brickfall")]
    [InlineData("", "/home/p", "/home/p/.local/share/brickfall")]
    [InlineData("relative/dir", "/home/p", "/home/p/.local/share/brickfall")]
    public void Data_directory_follows_xdg_data_home(string? xdg, string home, string expected)
        => Assert.Equal(expected, PreferenceStorePaths.DataDirectory(xdg, home));

    private static long CountFromAnotherConnection(string file)
    {
        // Read-only mode keeps the look from creating or changing the file, and without pooling
        // Dispose really closes it instead of keeping the handle for reuse.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM prefs";
        // count(*) returns one row even for an empty table, and the library hands integers back as
        // long, which this unboxing needs.
        return (long)cmd.ExecuteScalar()!;
    }
}

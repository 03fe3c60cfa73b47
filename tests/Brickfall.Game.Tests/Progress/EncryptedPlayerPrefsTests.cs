/*
 * Checks how EncryptedPlayerPrefs guards saved values. A write leaves three entries in the store:
 * the value, a checksum under the suffix _encryption_check and a key index under _used_key; a read
 * gives the caller's default when they do not fit together. The class is static and works with the
 * keys of the current host, which are installed when SaveFixture.Player makes the PlayerData, so
 * that step comes before the calls under test. The tests then go past the class to the raw store,
 * either to compare the entries or to damage them.
 */
using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Progress;

public class EncryptedPlayerPrefsTests
{
    /// <summary>
    /// Hands back the store as well, so that a test can read and edit raw entries behind the back
    /// of EncryptedPlayerPrefs.
    /// </summary>
    private static (SaveFixture fx, MemoryPreferenceStore store) Installed()
    {
        var store = new MemoryPreferenceStore();
        var fx = new SaveFixture(store);
        _ = fx.Player; // installs the keys
        return (fx, store);
    }

    [Fact]
    public void Md5_is_lowercase_hex_of_the_utf8_bytes()
    {
        // Fixed digests pin the text form, not just the algorithm: checksums are compared as text,
        // and the same digest in upper case is refused on reading.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", EncryptedPlayerPrefs.Md5("abc"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", EncryptedPlayerPrefs.Md5(""));
        // Non-ASCII text is hashed as UTF-8.
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", EncryptedPlayerPrefs.Md5("é"));
    }

    [Fact]
    public void A_write_stores_value_checksum_and_key_index()
    {
        var (_, store) = Installed();
        EncryptedPlayerPrefs.SetInt("Gold", -120);
        EncryptedPlayerPrefs.SetString("Name", "Zoë");

        // The value entry holds the plain number; the other two entries only make a change to it
        // noticeable.
        Assert.Equal(-120, store.GetInt("Gold"));
        // The default of -1 lies outside the valid range 0 to 4, so a missing index entry fails
        // the next check instead of passing as key 0.
        var index = store.GetInt("Gold_used_key", -1);
        Assert.InRange(index, 0, 4);
        // The hashed text joins type, private key, the key chosen by the index and the value with
        // underscores, so this one ends in "_-120". The type is part of it: the string below is
        // hashed with "string" in front.
        Assert.Equal(SaveFixture.Checksum("int", index, "-120"), store.GetString("Gold_encryption_check"));
        Assert.Matches("^[0-9a-f]{32}$", store.GetString("Gold_encryption_check"));

        var sIndex = store.GetInt("Name_used_key", -1);
        Assert.Equal(SaveFixture.Checksum("string", sIndex, "Zoë"), store.GetString("Name_encryption_check"));
        Assert.Equal(-120, EncryptedPlayerPrefs.GetInt("Gold", 5));
        Assert.Equal("Zoë", EncryptedPlayerPrefs.GetString("Name", "x"));
    }

    [Fact]
    public void A_float_is_hashed_by_its_thousandfold_floor()
    {
        var (_, store) = Installed();
        EncryptedPlayerPrefs.SetFloat("Volume", 1.5f);
        // The hashed text is the value times 1000, rounded down, so 1.5 gives "1500". The raw
        // writes below change only the value and leave this checksum and index in place.
        var index = store.GetInt("Volume_used_key");
        Assert.Equal(SaveFixture.Checksum("float", index, "1500"), store.GetString("Volume_encryption_check"));

        // 1.5009 has the same thousandfold whole part, so it shares the checksum; 1.501 does not.
        store.SetFloat("Volume", 1.5009f);
        Assert.Equal(1.5009f, EncryptedPlayerPrefs.GetFloat("Volume", -1f));
        store.SetFloat("Volume", 1.501f);
        Assert.Equal(-1f, EncryptedPlayerPrefs.GetFloat("Volume", -1f));
    }

    [Theory]
    [InlineData(-2.5f)]
    [InlineData(15000000f)] // thousandfold is 1.5E+10: a decimal separator inside the text
    public void A_float_written_under_one_culture_reads_back_under_another(float value)
    {
        var (_, _) = Installed();
        // The culture is put back in the finally block, because a changed one would also affect
        // number formatting in code that runs later on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // If the hashed text followed the current culture, -2.5 would be hashed here with
            // U+2212 and on reading with an ordinary hyphen. The checksums would then differ and
            // the read would give 99.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE"); // minus sign U+2212, decimal comma
            EncryptedPlayerPrefs.SetFloat("F", value);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(value, EncryptedPlayerPrefs.GetFloat("F", 99f));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    // What was done to the entries, and what the log line must give as the reason (null: no line, nothing was tampered).
    public static TheoryData<string, Action<MemoryPreferenceStore>, string?> Tampering => new()
    {
        { "value changed", s => s.SetInt("ItemMissile", 99), "its checksum does not match" },
        { "checksum changed", s => s.SetString("ItemMissile_encryption_check", new string('0', 32)), "its checksum does not match" },
        { "checksum in upper case", s => s.SetString("ItemMissile_encryption_check", s.GetString("ItemMissile_encryption_check").ToUpperInvariant()), "its checksum does not match" },
        { "checksum deleted", s => s.DeleteKey("ItemMissile_encryption_check"), "its checksum entry is missing" },
        { "key index deleted", s => s.DeleteKey("ItemMissile_used_key"), "its key-index entry is missing" },
        { "key index changed", s => s.SetInt("ItemMissile_used_key", (s.GetInt("ItemMissile_used_key") + 1) % 5), "its checksum does not match" },
        { "key index above range", s => s.SetInt("ItemMissile_used_key", 5), "its key index 5 is out of range" },
        { "key index negative", s => s.SetInt("ItemMissile_used_key", -1), "its key index -1 is out of range" },
        { "value deleted", s => s.DeleteKey("ItemMissile"), null },
        { "value stored as text", s => s.SetString("ItemMissile", "0"), "it is stored as another type" },
    };

    /// <summary>
    /// Each case starts from a valid entry, damages one part of it through the raw store and reads
    /// it twice. Both reads must give 3, a value that differs from the stored 0, so the default
    /// cannot be mistaken for the entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_or_incomplete_entry_reads_as_the_default_and_the_log_says_once_which_and_why(
        string what, Action<MemoryPreferenceStore> tamper, string? reason)
    {
        var (fx, store) = Installed();
        // 0 is the case that matters for deletion: a lone valid check of "0" must not stand in for the missing value.
        EncryptedPlayerPrefs.SetInt("ItemMissile", 0);
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt("ItemMissile", 3));

        tamper(store);

        // The case name is passed as the failure message, since the delegate itself says nothing
        // about which damage was done.
        Assert.True(EncryptedPlayerPrefs.GetInt("ItemMissile", 3) == 3, what);
        // This second read is what shows that the reason is logged once per entry and not once per
        // read.
        Assert.Equal(3, EncryptedPlayerPrefs.GetInt("ItemMissile", 3));
        var lines = fx.Host.Log.Lines.Where(l => l.Contains("ItemMissile")).ToList();
        // A value that is absent counts as never saved, even with its checksum and index left
        // behind, so it is not reported.
        if (reason is null) Assert.Empty(lines);
        else Assert.StartsWith($"Save: \"ItemMissile\" reads as its default: {reason}", Assert.Single(lines));
        // The reasons may name the entry and its index, but neither the private key nor one of the
        // five keys may reach the log.
        Assert.DoesNotContain(fx.Host.Log.Lines, l => l.Contains(SaveFixture.PrivateKey) || SaveFixture.Keys.Any(l.Contains));
    }

    [Fact]
    public void A_save_written_with_other_keys_names_its_first_values_and_then_sums_up()
    {
        var store = new MemoryPreferenceStore();
        // Only the private key differs from the second fixture. The key indices stay valid, but
        // the checksums no longer match.
        var other = new SaveFixture(store, SaveFixture.SettingsJson("OtherPrivateKey00001"));
        other.Loaded().SetLevelStartCount(1, 1);
        var p = other.Player;
        p.Gold = 50;
        for (var level = 1; level <= 30; level++) p.SetLevelStartCount(level, 2);

        var run = new SaveFixture(store);
        var back = run.Loaded();

        Assert.Equal((0, 0), (back.Gold, back.GetTotalStarCount()));
        var named = run.Host.Log.Lines.Where(l => l.StartsWith("Save: \"")).ToList();
        // Gold and the 30 star entries alone make 31 unreadable values, which is more than the 20
        // the log names one by one.
        Assert.Equal(EncryptedPlayerPrefs.MostDefaultLines, named.Count);
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("only the first 20 are named"));
    }

    [Fact]
    public void Bad_entries_stay_until_the_next_write_which_makes_a_valid_triple()
    {
        var (_, store) = Installed();
        EncryptedPlayerPrefs.SetInt("Gold", 10);
        store.SetInt("Gold", 5000);
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt("Gold"));
        Assert.Equal(5000, store.GetInt("Gold")); // nothing deleted on a failed read

        // A write does not look at what is stored: it replaces value, checksum and index together,
        // so the damaged entry is no obstacle.
        EncryptedPlayerPrefs.SetInt("Gold", 11);
        Assert.Equal(11, EncryptedPlayerPrefs.GetInt("Gold"));
    }

    [Fact]
    public void Rewriting_the_same_value_draws_fresh_keys_and_every_copy_reads_back()
    {
        var (_, store) = Installed();
        var indices = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            EncryptedPlayerPrefs.SetInt("Gold", 250);
            indices.Add(store.GetInt("Gold_used_key"));
            Assert.Equal(250, EncryptedPlayerPrefs.GetInt("Gold"));
        }
        // Three different indices in 40 writes is a loose bound: it leaves room for uneven draws,
        // yet fails for a fixed index or one that switches between two.
        Assert.True(indices.Count >= 3, $"only key indices {string.Join(",", indices)} were drawn");
        Assert.All(indices, i => Assert.InRange(i, 0, 4));
    }

    [Fact]
    public void HasKey_looks_only_at_the_value_entry()
    {
        var (_, store) = Installed();
        EncryptedPlayerPrefs.SetInt("Gold", 1);
        store.DeleteKey("Gold_encryption_check");
        store.DeleteKey("Gold_used_key");
        // True here does not mean the value can be read: without its checksum and index, GetInt
        // would give the default.
        Assert.True(EncryptedPlayerPrefs.HasKey("Gold"));

        store.SetString("Lonely_encryption_check", "x");
        Assert.False(EncryptedPlayerPrefs.HasKey("Lonely"));
    }

    [Fact]
    public void DeleteKey_removes_value_check_and_index_in_that_order_as_one_unit()
    {
        var store = new RecordingStore();
        var fx = new SaveFixture(store);
        _ = fx.Player;
        EncryptedPlayerPrefs.SetInt("Gold", 40);
        // The set-up write was recorded too; clearing leaves only the delete in the list.
        store.Ops.Clear();

        EncryptedPlayerPrefs.DeleteKey("Gold");

        Assert.Equal(["begin", "delete Gold", "delete Gold_encryption_check", "delete Gold_used_key", "end"], store.Ops);
        Assert.False(EncryptedPlayerPrefs.HasKey("Gold"));
        // An empty store also shows that installing the keys left no entry of its own.
        Assert.Empty(store.Inner.Keys);
    }

    [Fact]
    public void Each_write_puts_its_three_entries_in_one_batch()
    {
        var store = new RecordingStore();
        var fx = new SaveFixture(store);
        _ = fx.Player;

        EncryptedPlayerPrefs.SetInt("Gold", 3);

        // The order is value, checksum, index, and the index is stored as a number while the
        // checksum is text.
        Assert.Equal(["begin", "int Gold", "string Gold_encryption_check", "int Gold_used_key", "end"], store.Ops);
    }

    [Fact]
    public void Before_the_keys_are_installed_nothing_is_read_or_written()
    {
        // No PlayerData is made on this host, so no keys get installed. The write is dropped with
        // a log line and the read gives the passed default.
        var host = new HeadlessHost().Host;
        var store = new MemoryPreferenceStore();
        store.SetInt("Gold", 7);

        EncryptedPlayerPrefs.SetInt("Gold", 100);

        Assert.Equal(7, store.GetInt("Gold"));
        Assert.Equal(-1, EncryptedPlayerPrefs.GetInt("Gold", -1));
        Assert.Contains(host.Log.Lines, l => l.Contains("before PlayerData installed its keys"));
    }

    [Fact]
    public void A_failing_store_is_logged_and_the_game_goes_on()
    {
        var store = new RecordingStore();
        var fx = new SaveFixture(store);
        var player = fx.Loaded();
        // Set only after the load, so that the first write to fail is the one made by the Gold
        // setter.
        store.FailWrites = true;

        player.Gold = 50; // must not throw

        // The setter keeps the new amount in memory although the write threw; only the saved copy
        // is behind.
        Assert.Equal(50, player.Gold);
        Assert.Contains(fx.Host.Log.Lines, l => l.Contains("could not be saved") && l.Contains("IOException"));
    }
}

/*
 * Checks PlayerData, which holds the player's progress, stocks and settings and writes a value to
 * the store as soon as it is set. A test builds a SaveFixture, whose Loaded makes the host's
 * instance and runs LoadData, then changes values and looks at the object, at the raw store or at
 * a second fixture on the same store, which acts as the next run. Where the order or grouping of
 * writes matters, the store is a RecordingStore, and its Ops are cleared after the set-up so that
 * only the step under test is seen.
 */
using System.Reflection;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Tests.Progress;

public class PlayerDataTests
{
    // Every stored integer key in load order, with the star entries in between (written here, not taken from the code).
    private static readonly string[] KeysBeforeStars =
        ["PresentLevel", "Gold", "ItemBigBall", "ItemFireBall", "ItemLightningBall", "ItemMissile",
         "BoosterLongBar", "BoosterLife", "BoosterThreeBall", "Language"];

    /// <summary>
    /// The order counts in the SaveAllData test, which puts the star keys between the two lists;
    /// the test of single properties sorts both sides. A new stored property needs its key here, at
    /// its place in the load order.
    /// </summary>
    private static readonly string[] KeysAfterStars =
        ["DailyYear", "DailyMonth", "DailyDay", "RouletteYear", "RouletteMonth", "RouletteDay", "IsDailyRoulette",
         "IsAdsRoulette", "WeeklyXDay", "RateUsYear", "RateUsMonth", "RateUsDay", "FaceBookYear", "FaceBookMonth",
         "FaceBookDay", "MoreGameYear", "MoreGameMonth", "MoreGameDay", "NotificationYear", "NotificationMonth",
         "NotificationDay", "NotificationHour", "IsPlayBGM", "IsPlaySFX", "IsPush", "IsTermsOfUse_KR",
         "IsTermsOfUse_EU", "IsRateUs", "IsServiceLogin", "StarBoxOpenCount"];

    [Fact]
    public void A_new_player_data_holds_the_construction_values_until_loaded()
    {
        var p = new SaveFixture().Player;
        Assert.True(p.IsPlayBGM && p.IsPlaySFX && p.IsPush);
        Assert.Equal(0, p.ItemBigBall); // 3 is the load default, not the constructor's
        Assert.Equal(0, p.Gold);
        Assert.Empty(p.StarEntries);
    }

    [Fact]
    public void First_run_on_an_empty_store_gives_the_defaults()
    {
        var p = new SaveFixture().Loaded();

        Assert.Equal(0, p.Gold);
        Assert.Equal(0, p.PresentLevel);
        // Without a saved entry, each of the seven stocks starts at 3.
        Assert.All(new[] { p.ItemBigBall, p.ItemFireBall, p.ItemLightningBall, p.ItemMissile, p.BoosterLongBar, p.BoosterLife, p.BoosterThreeBall },
            v => Assert.Equal(3, v));
        Assert.True(p.IsPlayBGM && p.IsPlaySFX && p.IsPush);
        Assert.False(p.IsRateUs || p.IsServiceLogin || p.IsTermsOfUse_KR || p.IsTermsOfUse_EU || p.IsDailyRoulette || p.IsAdsRoulette);
        Assert.Empty(p.StarEntries);
        Assert.Equal(0, p.GetTotalStarCount());
        Assert.Equal(0, p.GetLevelStartCount(1));
    }

    [Fact]
    public void Loading_writes_nothing()
    {
        var store = new RecordingStore();
        new SaveFixture(store).Loaded();
        // Not even a "begin" is recorded, so defaults are used without being written back, and a
        // new player's store stays empty until something is set.
        Assert.Empty(store.Ops);
    }

    [Fact]
    public void PresentLevel_only_rises_but_is_written_either_way()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        p.PresentLevel = 12;
        store.Ops.Clear();

        // The setter keeps the higher of 12 and 4 and then writes that one, so the store is given
        // 12 again, not 4.
        p.PresentLevel = 4;

        Assert.Equal(12, p.PresentLevel);
        Assert.Equal(["PresentLevel"], store.IntValueWrites());
        Assert.Equal(12, store.Inner.GetInt("PresentLevel"));
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 7, 3)]  // more than three stars is kept at three
    [InlineData(2, -4, 2)] // a negative count never lowers (nor enters) anything
    public void Stars_are_recorded_only_upwards(int first, int second, int expected)
    {
        var p = new SaveFixture().Loaded();
        p.SetLevelStartCount(5, first);
        // The higher count wins after capping at three: 2 then 7 gives 3, while 3 then 2 stays 3.
        p.SetLevelStartCount(5, second);
        Assert.Equal(expected, p.GetLevelStartCount(5));
    }

    [Fact]
    public void Recording_a_result_rewrites_every_star_entry_in_one_batch()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        p.SetLevelStartCount(1, 3);
        p.SetLevelStartCount(2, 2);
        var batchesBefore = store.Batches;
        store.Ops.Clear();

        p.SetLevelStartCount(2, 1); // nothing changes, still every entry is written

        Assert.Equal(["Star_Level1", "Star_Level2"], store.IntValueWrites());
        // A lone SetInt opens a batch for its own three entries. Here two star entries add just
        // one batch, so the table is wrapped as a whole and its entries open none of their own.
        Assert.Equal(batchesBefore + 1, store.Batches);
        // Stage 2 keeps its earlier 2 stars, so the total is 3 + 2.
        Assert.Equal(5, p.GetTotalStarCount());
    }

    [Fact]
    public void A_clear_writes_its_stars_and_the_raised_progress_as_one_unit()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        p.SetLevelStartCount(1, 3);
        var batchesBefore = store.Batches;
        store.Ops.Clear();

        p.RecordClear(2, 2);

        Assert.Equal(batchesBefore + 1, store.Batches);
        Assert.Equal("begin", store.Ops[0]);
        Assert.Equal("end", store.Ops[^1]);
        Assert.Equal(1, store.Ops.Count(o => o == "begin"));
        // Recording stars rewrites the whole table, so stage 1 appears although only stage 2 was
        // cleared; the progress follows the stars.
        Assert.Equal(["Star_Level1", "Star_Level2", "PresentLevel"], store.IntValueWrites());
        Assert.Equal((2, 2), (p.PresentLevel, p.GetLevelStartCount(2)));
    }

    [Fact]
    public void Five_hundred_star_entries_go_to_the_store_as_one_unit()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        // The formula spreads counts from 1 to 3. Stage 250 gets 1 + 250 % 3 = 2, so the call with
        // 3 below really raises it.
        for (var level = 1; level <= 500; level++) p.SetLevelStartCount(level, 1 + level % 3);
        var batchesBefore = store.Batches;
        store.Ops.Clear();

        p.SetLevelStartCount(250, 3);

        Assert.Equal(batchesBefore + 1, store.Batches);
        Assert.Equal(1500 + 2, store.Ops.Count); // 500 triples inside begin/end
        Assert.Equal(["begin"], store.Ops.Take(1));
    }

    /// <summary>
    /// The map has stages 1 to 500, so 0 and 501 are the nearest numbers outside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(501)]
    [InlineData(-3)]
    public void Stars_for_a_stage_outside_the_map_are_ignored(int level)
    {
        var store = new RecordingStore();
        var fx = new SaveFixture(store);
        var p = fx.Loaded();
        p.SetLevelStartCount(level, 3);
        Assert.Equal(0, p.GetTotalStarCount());
        // The stage number is checked before a batch is opened, or "begin" and "end" would show up
        // here.
        Assert.Empty(store.Ops);
        Assert.Contains(fx.Host.Log.Lines, l => l.Contains($"Stars for stage {level} ignored"));
    }

    [Fact]
    public void Gold_and_stocks_never_go_below_zero()
    {
        var p = new SaveFixture().Loaded();
        p.Gold = 30;
        // 30 - 50 is -20, which the setter raises to 0 before it keeps and writes it.
        p.Gold -= 50;
        p.ItemMissile = -1;
        p.BoosterLife = -2;
        Assert.Equal(0, p.Gold);
        Assert.Equal(0, p.ItemMissile);
        Assert.Equal(0, p.BoosterLife);
        // The default of 9 tells a stored 0 from a missing or unreadable entry.
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt("Gold", 9));
    }

    [Fact]
    public void Item_stock_changes_reach_the_stage_counters_but_booster_changes_do_not()
    {
        var fx = new SaveFixture();
        var p = fx.Loaded();
        var counters = new CounterSpy();
        p.ItemStockChanged += counters.ItemValueChange;

        p.ItemBigBall -= 1;
        p.ItemFireBall += 3;
        p.ItemLightningBall = 0;
        p.ItemMissile = 5;
        // One call for each of the four assignments, whether the stock rose, fell or became 0.
        Assert.Equal(4, counters.Calls);

        p.BoosterLongBar = 9;
        p.BoosterLife = 9;
        p.BoosterThreeBall = 9;
        Assert.Equal(4, counters.Calls);
    }

    [Fact]
    public void Booleans_are_true_only_for_a_stored_one()
    {
        var fx = new SaveFixture();
        // Reading Player installs the keys without loading, so the two entries below get valid
        // checksums before LoadData reads them.
        _ = fx.Player;
        EncryptedPlayerPrefs.SetInt("IsPlayBGM", 2); // valid checksum, odd value
        EncryptedPlayerPrefs.SetInt("IsRateUs", 1);
        var p = fx.Player;
        p.LoadData();
        // BGM is on by default, so false shows that the stored 2 was accepted as an entry and then
        // compared with 1. A rejected entry would have read as true.
        Assert.False(p.IsPlayBGM);
        Assert.True(p.IsRateUs);
    }

    [Fact]
    public void Edited_entries_read_as_their_defaults_on_the_next_load()
    {
        var store = new MemoryPreferenceStore();
        var first = new SaveFixture(store).Loaded();
        first.Gold = 900;
        first.ItemMissile = 8;
        first.SetLevelStartCount(1, 3);
        first.SetLevelStartCount(2, 2);
        first.IsPlaySFX = false;
        // These edits bypass the checksums, and the last one removes a key index. Each entry was
        // valid before, with a value other than its default, so falling back to the default is
        // visible.
        store.SetInt("Gold", 99999);
        store.SetInt("ItemMissile", 50);
        store.SetInt("Star_Level2", 3);
        store.DeleteKey("IsPlaySFX_used_key");

        var again = new SaveFixture(store).Loaded();

        Assert.Equal(0, again.Gold);
        // A rejected stock goes to its load default of 3; the 8 that was really saved cannot be
        // recovered.
        Assert.Equal(3, again.ItemMissile);
        Assert.Equal(3, again.GetLevelStartCount(1));
        Assert.Equal(0, again.GetLevelStartCount(2));
        // A rejected star entry reads as 0 and is left out of the table, just like a stage that
        // was never played.
        Assert.DoesNotContain(again.StarEntries, e => e.Key == 2);
        Assert.True(again.IsPlaySFX);
    }

    [Fact]
    public void A_star_entry_of_zero_makes_no_table_entry()
    {
        var store = new MemoryPreferenceStore();
        var first = new SaveFixture(store).Loaded();
        first.SetLevelStartCount(3, 0); // entered now, as the result asked
        Assert.Single(first.StarEntries);

        var again = new SaveFixture(store).Loaded();
        // The stored 0 is skipped on loading. Lookups do not notice, since a stage without an
        // entry also counts as 0 stars.
        Assert.Empty(again.StarEntries);
    }

    [Fact]
    public void Everything_reads_back_in_a_second_run_on_the_same_store()
    {
        var store = new MemoryPreferenceStore();
        var first = new SaveFixture(store).Loaded();
        var props = StoredProperties();
        for (var i = 0; i < props.Length; i++)
        {
            var prop = props[i];
            // Integers get different values, 10 + i, so two properties sharing or swapping a key
            // would show up; booleans follow the parity of their position. All the numbers are
            // above 0, which PresentLevel needs because it only rises.
            prop.SetValue(first, prop.PropertyType == typeof(bool) ? (object)(i % 2 == 0) : 10 + i);
        }
        first.SetLevelStartCount(1, 3);
        first.SetLevelStartCount(2, 1);
        first.SetLevelStartCount(500, 2);

        // Only the store is shared with the first run, so what matches below must have come from
        // saved entries. The first object keeps its values in memory and serves as the reference.
        var second = new SaveFixture(store, seed: 99).Loaded();

        foreach (var prop in props) Assert.True(Equals(prop.GetValue(first), prop.GetValue(second)), prop.Name);
        // Sorted on both sides, because the table's order depends on how it was filled, by results
        // in one run and by loading in the other.
        Assert.Equal(first.StarEntries.OrderBy(e => e.Key), second.StarEntries.OrderBy(e => e.Key));
        Assert.Equal(6, second.GetTotalStarCount());
    }

    [Fact]
    public void SaveAllData_writes_every_key_in_load_order_with_the_present_stars_in_between()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        p.SetLevelStartCount(7, 2);
        p.SetLevelStartCount(3, 1);
        store.Ops.Clear();
        var batches = store.Batches;

        p.SaveAllData();

        // Stage 7 comes before stage 3 because the star table is written in the order its entries
        // were made, not by stage number.
        Assert.Equal(KeysBeforeStars.Concat(["Star_Level7", "Star_Level3"]).Concat(KeysAfterStars), store.IntValueWrites());
        Assert.Equal(batches + 1, store.Batches);
    }

    [Fact]
    public void Every_property_writes_under_its_own_key()
    {
        var store = new RecordingStore();
        var p = new SaveFixture(store).Loaded();
        var written = new List<string>();
        foreach (var prop in StoredProperties())
        {
            store.Ops.Clear();
            prop.SetValue(p, prop.PropertyType == typeof(bool) ? true : 42);
            written.AddRange(store.IntValueWrites());
        }
        // Reflection promises no order of properties, so both sides are sorted. Duplicates survive
        // sorting, so a key used by two properties fails here just as a missing one does.
        Assert.Equal(KeysBeforeStars.Concat(KeysAfterStars).Order(), written.Order());
    }

    [Fact]
    public void The_one_instance_survives_scene_changes_with_its_values()
    {
        var fx = new SaveFixture();
        fx.Host.Scenes.Register("LoadScene", _ => { });
        fx.Host.Scenes.Register("MainScene", _ => { });
        // A scene must be running before the PlayerData is made; otherwise the change below would
        // not show that it outlives the scene it was made in.
        fx.Headless.LoadScene("LoadScene");
        var p = fx.Loaded();
        p.Gold = 77;

        fx.Headless.LoadScene("MainScene");

        Assert.Same(p, PlayerData.GetInstance);
        // Ensure hands out the existing instance and does not make a second one that would start
        // again from unloaded values.
        Assert.Same(p, PlayerDataObject.Ensure(fx.Host));
        Assert.Equal(77, PlayerData.GetInstance!.Gold);
    }

    [Fact]
    public void Hosts_do_not_share_player_data_or_keys()
    {
        var a = new SaveFixture();
        var pa = a.Loaded();
        pa.Gold = 5;
        // Building this fixture and its PlayerData turns the static class over to the second host
        // and its private key.
        var b = new SaveFixture(settingsJson: SaveFixture.SettingsJson("OtherPrivateKey00002"));
        var pb = b.Loaded();

        Assert.NotSame(pa, pb);
        Assert.Equal(0, pb.Gold);
        // Switching the current host brings back the first host's key, so the installed keys
        // belong to the host and are not simply the last ones set.
        a.Host.MakeCurrent();
        Assert.Equal(SaveFixture.PrivateKey, EncryptedPlayerPrefs.privateKey);
    }

    /// <summary>
    /// The cases in order: no key section, a private key of 5 characters, four keys where five are
    /// needed, and a private key of full length that ends in an exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("""{ }""")]
    [InlineData("""{ "saveProtection": { "privateKey": "short", "keys": ["KeyAAAA1","KeyBBBB2","KeyCCC3","KeyDDD4","KeyEEE5"] } }""")]
    [InlineData("""{ "saveProtection": { "privateKey": "TestPrivateKey000001", "keys": ["KeyAAAA1","KeyBBBB2","KeyCCC3","KeyDDD4"] } }""")]
    [InlineData("""{ "saveProtection": { "privateKey": "TestPrivateKey00000!", "keys": ["KeyAAAA1","KeyBBBB2","KeyCCC3","KeyDDD4","KeyEEE5"] } }""")]
    public void Without_valid_save_keys_the_existing_save_is_left_untouched(string settings)
    {
        var store = new MemoryPreferenceStore();
        var good = new SaveFixture(store).Loaded();
        good.Gold = 1234;
        // An entry is either text or a number, so reading each key both ways and joining the
        // results catches a change in either kind. The same expression is used after the run.
        var before = store.Keys.ToDictionary(k => k, k => store.GetString(k) + store.GetInt(k));

        var fx = new SaveFixture(store, settings);
        var p = fx.Loaded();
        p.Gold = 1;
        p.SetLevelStartCount(1, 3);

        Assert.Equal(1, p.Gold); // the run goes on
        Assert.Equal(before, store.Keys.ToDictionary(k => k, k => store.GetString(k) + store.GetInt(k)));
        Assert.Contains(fx.Host.Log.Lines, l => l.Contains("save keys are missing or malformed"));
        // Settings are refused without quoting them, so even a malformed private key or its
        // companion keys stay out of the log.
        Assert.DoesNotContain(fx.Host.Log.Lines, l => l.Contains("TestPrivateKey") || l.Contains("KeyAAAA1"));
    }

    [Fact]
    public void Without_a_store_progress_is_kept_for_the_run()
    {
        var headless = new HeadlessHost();
        // The settings are valid and only the store is left out, so the log line below is about
        // the store and not about the keys.
        headless.Host.Services.Set(SettingsFile.FromJson(SaveFixture.SettingsJson()));
        var p = PlayerDataObject.Ensure(headless.Host);
        p.LoadData();
        p.Gold = 10;
        Assert.Equal(10, p.Gold);
        // The value also comes back through the static class, so an in-memory store takes the
        // place of the missing one for this run.
        Assert.Equal(10, EncryptedPlayerPrefs.GetInt("Gold"));
        Assert.Contains(headless.Host.Log.Lines, l => l.Contains("No preference store is installed"));
    }

    [Fact]
    public void EUseItem_numbers_the_stocks()
    {
        // GetValues sorts by number, so this proves nine values from 0 to 8 without gaps but not
        // which name has which. The next line pins one name to its number.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], Enum.GetValues<EUseItem>().Select(e => (int)e));
        Assert.Equal(7, (int)EUseItem.BOOSTER_THREEBALL);
    }

    /// <summary>
    /// Picks the public int and bool properties that PlayerData itself declares and that have a
    /// setter. A new one joins the round-trip and key tests by itself, so it must be saved under a
    /// key of its own.
    /// </summary>
    private static PropertyInfo[] StoredProperties() => typeof(PlayerData)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(p => p.CanWrite && (p.PropertyType == typeof(int) || p.PropertyType == typeof(bool)))
        .ToArray();

    /// <summary>
    /// Has the same parameterless shape as the stage's counter update, so it can be attached to
    /// ItemStockChanged; it counts calls and nothing else.
    /// </summary>
    private sealed class CounterSpy
    {
        public int Calls;
        public void ItemValueChange() => Calls++;
    }
}

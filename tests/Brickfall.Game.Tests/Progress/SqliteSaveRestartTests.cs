using Brickfall.Engine;
using Brickfall.Engine.Platform;

namespace Brickfall.Game.Tests.Progress;

/// <summary>The save on the real SQLite store in a data folder, across a restart of the game.</summary>
public sealed class SqliteSaveRestartTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "brickfall-save-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    // One run of the game over the data folder: the store opened there, the settings read as a run reads them
    // (shipped file overlaid by the data folder's), and the player data loaded.
    private SaveFixture Run(out SqlitePreferenceStore store)
    {
        var log = new Log();
        store = SqlitePreferenceStore.Open(dataDir, log);
        var shipped = Path.Combine(dataDir, "shipped");
        Directory.CreateDirectory(shipped);
        File.WriteAllText(Path.Combine(shipped, SettingsFile.FileName), SaveFixture.SettingsJson());
        var run = new SaveFixture(store, settings: SettingsFile.LoadForRun(shipped, dataDir, log));
        run.Loaded();
        return run;
    }

    [Fact]
    public void Values_written_through_the_properties_read_back_after_a_restart_and_tampered_ones_as_their_defaults()
    {
        var first = Run(out var store);
        var player = first.Player;
        player.Gold = 1234;
        player.PresentLevel = 9;
        player.BoosterLife = 5;
        player.ItemMissile = 7;
        player.SetLevelStartCount(9, 3);
        player.IsPlayBGM = false;
        store.Dispose();

        // Someone edits the file between runs: the missile stock without its checksum.
        using (var raw = SqlitePreferenceStore.Open(dataDir, new Log())) raw.SetInt("ItemMissile", 99);

        var second = Run(out var reopened);
        using (reopened)
        {
            var back = second.Player;
            Assert.Equal((1234, 9, 5, 3, false), (back.Gold, back.PresentLevel, back.BoosterLife, back.GetLevelStartCount(9), back.IsPlayBGM));
            Assert.Equal(3, back.ItemMissile); // its default
        }
    }

    [Fact]
    public void Save_keys_in_the_data_folder_settings_are_ignored_and_the_save_stays_the_players()
    {
        var first = Run(out var store);
        first.Player.Gold = 777;
        first.Player.RecordClear(4, 2);
        store.Dispose();
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName),
            SaveFixture.SettingsJson("OverridePrivateKey01", ["OverAAA1", "OverBBB2", "OverCC3", "OverDD4", "OverEE5"]));

        var second = Run(out var again);
        using (again)
        {
            Assert.Equal((777, 4, 2), (second.Player.Gold, second.Player.PresentLevel, second.Player.GetLevelStartCount(4)));
            Assert.Contains(second.Host.Log.Lines, l => l.Contains("may not change the section \"saveProtection\""));
            Assert.DoesNotContain(second.Host.Log.Lines, l => l.Contains("OverridePrivateKey01"));
            second.Player.Gold = 800;
        }
        File.Delete(Path.Combine(dataDir, SettingsFile.FileName));
        var third = Run(out var last);
        using (last) Assert.Equal(800, third.Player.Gold);
    }
}

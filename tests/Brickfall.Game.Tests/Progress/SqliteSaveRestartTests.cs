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

    // One run of the game over the data folder: the store opened there and the player data loaded from it.
    private SaveFixture Run(out SqlitePreferenceStore store)
    {
        store = SqlitePreferenceStore.Open(dataDir, new Log());
        var run = new SaveFixture(store);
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
}

/*
 * Installs the game on headless hosts and checks what lasts beyond a single scene: the sound
 * manager, the player data and the looping music. Tracks are read from the voices that are
 * sounding, and a separate list of audible voices tells a muted track from a missing one.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Progress;

namespace Brickfall.Game.Tests;

/// <summary>What GameApp.Install makes for the whole run: the player data, the sound manager and the scenes' music.</summary>
public class GameAppInstallTests
{
    /// <summary>
    /// Gives null when nothing loops, and throws when two voices loop at once, so a scene change
    /// that left the old track running would fail here.
    /// </summary>
    private static string? Music(HeadlessHost h) => h.Audio.Sounding.SingleOrDefault(v => v.Loop)?.Clip.Name;

    [Fact]
    public void Each_scene_starts_its_own_track_and_the_manager_outlives_the_change()
    {
        var fx = new SaveFixture();
        fx.Host.Services.Set<Brickfall.Engine.Platform.Analytics.IAnalyticsService>(new Brickfall.Engine.Platform.Testing.FakeAnalyticsService());
        GameApp.Install(fx.Host, new GameOptions { Gallery = true });
        var manager = SoundManager.GetInstance;

        fx.Headless.LoadScene(GameApp.GalleryScene);
        fx.Headless.Step(2);
        Assert.Equal(MusicTracks.MainName, Music(fx.Headless));
        Assert.Contains(fx.Headless.Audio.Audible, v => v.Loop);

        fx.Headless.LoadScene(GameApp.GameScene);
        fx.Headless.Step(2);
        Assert.Equal(MusicTracks.StageName, Music(fx.Headless));
        Assert.Same(manager, SoundManager.GetInstance);
        Assert.NotNull(PlayerData.GetInstance);
    }

    [Fact]
    public void The_saved_music_switch_is_read_at_install_and_silences_the_track()
    {
        // Both fixtures share one store: the switch written through the first must be read back by
        // the install on the second.
        var store = new MemoryPreferenceStore();
        var first = new SaveFixture(store);
        first.Loaded().IsPlayBGM = false;

        var fx = new SaveFixture(store);
        GameApp.Install(fx.Host, new GameOptions { Gallery = true });
        fx.Headless.LoadScene(GameApp.GalleryScene);
        fx.Headless.Step(2);

        Assert.False(PlayerData.GetInstance!.IsPlayBGM);
        // Muted music still runs: the track is among the sounding voices but not among the audible
        // ones.
        Assert.Equal(MusicTracks.MainName, Music(fx.Headless));
        Assert.DoesNotContain(fx.Headless.Audio.Audible, v => v.Loop);
    }

    [Fact]
    public void Without_a_store_there_is_no_player_data_but_the_music_still_plays()
    {
        // A bare host has no preference store, so Install must do without player data and log no
        // error.
        var h = new HeadlessHost();
        GameApp.Install(h.Host, new GameOptions { Gallery = true });
        h.LoadScene(GameApp.GalleryScene);
        h.Step(2);

        Assert.Null(PlayerData.GetInstance);
        Assert.Equal(MusicTracks.MainName, Music(h));
        Assert.DoesNotContain(h.Host.Log.Lines, l => l.StartsWith("ERROR"));
    }
}

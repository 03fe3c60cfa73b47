/*
 * Exercises the sound manager through a SoundRig, whose recording output lists started clips,
 * sounding voices and audible voices. Effects go through a pool of sources and music through one
 * looping source. Playing, pausing and resuming act at once, while volumes are set by a rule that
 * runs each frame, so the volume tests step the rig before they look. Frames are a sixtieth of a
 * second, which is how clip lengths and playback times are turned into step counts.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Sound;

public class SoundManagerTests
{
    [Fact]
    public void Effects_take_the_first_idle_source_and_a_busy_pool_reuses_its_first()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        // No frame runs between the plays, so none of the clips can end and each call has to take
        // the next idle source.
        for (var i = 0; i < m.SFXSource.Length; i++) m.Play(m.PlayerDeath);
        Assert.All(m.SFXSource, s => Assert.Equal(1, s.VoiceCount));
        m.Play(m.ButtonPush);
        // With no source idle, the new clip is added to the first source as a second voice. The
        // one already sounding there is not cut off, which is why the output holds one voice more
        // than there are sources.
        Assert.Equal(2, m.SFXSource[0].VoiceCount);
        Assert.All(m.SFXSource.Skip(1), s => Assert.Equal(1, s.VoiceCount));
        Assert.Equal(m.SFXSource.Length + 1, rig.Output.Sounding.Count);
    }

    [Fact]
    public void A_source_that_has_finished_is_idle_again()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.Play(m.ButtonPush);
        m.Play(m.ButtonPush);
        Assert.Equal(1, m.SFXSource[1].VoiceCount);
        // Length in seconds times 60 gives the frames the clip lasts; rounding up and adding one
        // makes sure that its end has passed.
        rig.Step((int)Math.Ceiling(m.ButtonPush!.Length * 60) + 1);
        Assert.All(m.SFXSource, s => Assert.False(s.IsPlaying));
        m.Play(m.Block_Normal);
        Assert.True(m.SFXSource[0].IsPlaying);
        Assert.False(m.SFXSource[1].IsPlaying);
    }

    [Theory]
    [InlineData(7, "ButtonPush")]
    [InlineData(64, "RouletteSpin")]
    [InlineData(65, "RouletteItem")]
    [InlineData(1, "GetCoin")]
    [InlineData(77, "Snap")]
    public void Numbered_play_uses_the_animation_numbers(int id, string clip)
    {
        var rig = new SoundRig();
        rig.Manager.Play(id);
        Assert.Equal([clip], rig.Output.StartedClips);
    }

    /// <summary>
    /// 10 lies inside the table but has no clip, while the others lie outside it. Both kinds must
    /// return without an event or an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    [InlineData(78)]
    [InlineData(int.MaxValue)]
    public void Numbers_outside_the_table_or_in_its_gaps_play_nothing(int id)
    {
        var rig = new SoundRig();
        rig.Manager.Play(id);
        rig.Manager.Play((AudioClip?)null);
        Assert.Empty(rig.Output.Events);
    }

    [Fact]
    public void Music_loops_for_as_long_as_it_is_left_playing()
    {
        var rig = new SoundRig();
        rig.Manager.PlayBGM(0);
        var track = rig.Manager.sceneBGM[0]!;
        // Two and a half lengths end halfway through the third pass, hence the position of about
        // 0.5 lengths below. A loop wraps inside the same voice, so only one start is recorded.
        rig.Headless.StepSeconds(track.Length * 2.5);
        Assert.True(rig.Manager.BGMSource!.IsPlaying);
        Assert.InRange(rig.Manager.BGMSource.PlaybackTime, track.Length * 0.4, track.Length * 0.6);
        var start = Assert.Single(rig.Output.Events, e => e.Kind == AudioEventKind.Start);
        Assert.Equal(MusicTracks.MainName, start.Clip);
        Assert.True(start.Loop);
    }

    [Fact]
    public void Switching_tracks_stops_the_old_one_and_an_unknown_number_leaves_the_music_alone()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.PlayBGM(0);
        m.PlayBGM(1);
        Assert.Equal([MusicTracks.StageName], rig.Output.Sounding.Select(v => v.Clip.Name));
        // Neither number has a track. The check for that has to come before the current track is
        // stopped, or the music would fall silent.
        m.PlayBGM(2);
        m.PlayBGM(-1);
        rig.Step();
        Assert.Equal([MusicTracks.StageName], rig.Output.Sounding.Select(v => v.Clip.Name));
        Assert.True(m.BGMSource!.IsPlaying);
    }

    [Fact]
    public void Paused_music_resumes_where_it_was_held()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.PlayBGM(1);
        rig.Step(30);
        m.PauseBGM();
        var at = m.BGMSource!.PlaybackTime;
        rig.Step(120);
        Assert.Equal(at, m.BGMSource.PlaybackTime);
        Assert.Empty(rig.Output.Audible);
        // The second call finds the music already playing and must neither restart it nor move its
        // position.
        m.ResumeRGM();
        m.ResumeRGM();
        rig.Step(6);
        // Six frames are 0.1 s, counted from the held position; the 120 paused frames add nothing.
        Assert.Equal(at + 0.1, m.BGMSource.PlaybackTime, 3);
        Assert.Single(rig.Output.Audible);
        Assert.Single(rig.Output.Events, e => e.Kind == AudioEventKind.Start);
    }

    [Fact]
    public void Resuming_music_that_was_stopped_starts_it_again()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.PlayBGM(0);
        m.BGMSource!.Stop();
        // A stopped source has no held position to go on from, so resuming records a second start,
        // unlike resuming after a pause.
        m.ResumeRGM();
        Assert.True(m.BGMSource.IsPlaying);
        Assert.Equal(2, rig.Output.Events.Count(e => e.Kind == AudioEventKind.Start));
    }

    [Theory]
    [InlineData(true, true, 0.8f, 0.8f)]
    [InlineData(false, true, 0f, 0.8f)]
    [InlineData(true, false, 0.8f, 0f)]
    [InlineData(false, false, 0f, 0f)]
    public void Volumes_follow_the_stored_switches_every_frame(bool bgm, bool sfx, float music, float effects)
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.PlayBGM(0);
        m.Play(m.PlayerDeath);
        rig.Settings.IsPlayBGM = bgm;
        rig.Settings.IsPlaySFX = sfx;
        // A toggle elsewhere sets 1; the per-frame rule brings it back to the stored level.
        foreach (var s in m.SFXSource) s.Volume = 1f;
        rig.Step();
        Assert.Equal(music, m.BGMSource!.Volume);
        Assert.All(m.SFXSource, s => Assert.Equal(effects, s.Volume));
        // The voice already sounding must follow its source's volume, not just take it when it
        // starts.
        Assert.Equal(music, rig.Output.Sounding.Single(v => v.Loop).Volume);
        Assert.Equal(effects, rig.Output.Sounding.Single(v => !v.Loop).Volume);
    }

    [Fact]
    public void Advertisement_time_holds_the_music_silent_whatever_the_switch()
    {
        var rig = new SoundRig();
        var m = rig.Manager;
        m.PlayBGM(0);
        m.IsAdsTime = true;
        // The flag acts through the per-frame volume rule, so it shows only after a step, and
        // clearing it needs another step to bring the level back.
        rig.Step();
        Assert.Equal(0f, m.BGMSource!.Volume);
        Assert.Empty(rig.Output.Audible);
        m.IsAdsTime = false;
        rig.Step();
        Assert.Equal(SoundManager.OnVolume, m.BGMSource.Volume);
    }

    [Fact]
    public void Without_player_data_the_volumes_are_left_as_they_are()
    {
        // Without a settings provider the per-frame rule has no switches to read and must leave
        // the volumes alone. Source 0, which the test does not touch, shows the level the sources
        // are created with.
        var rig = new SoundRig(withSettings: false);
        var m = rig.Manager;
        m.BGMSource!.Volume = 1f;
        m.SFXSource[3].Volume = 0.2f;
        rig.Step(3);
        Assert.Equal(1f, m.BGMSource.Volume);
        Assert.Equal(0.2f, m.SFXSource[3].Volume);
        Assert.Equal(SoundManager.OnVolume, m.SFXSource[0].Volume);
    }

    [Fact]
    public void The_manager_and_its_music_outlive_a_scene_change()
    {
        var rig = new SoundRig();
        rig.Manager.PlayBGM(0);
        rig.Headless.LoadScene("B");
        Assert.Same(rig.Manager, SoundManager.GetInstance);
        Assert.True(rig.Manager.BGMSource!.IsPlaying);
        Assert.Single(rig.Output.Sounding);
    }
}

/*
 * Checks how an AudioSource starts, times, pauses, mixes and stops its voices, by reading both the
 * source and a recording output that notes each request instead of making sound. Time moves only
 * when frames are stepped, so clip lengths turn into exact frame counts: 0.25 s is 15 frames at 60
 * a second. Rig supplies the host, source and output to the tests that need a full set, while the
 * last tests run without an output or drive the recorder directly.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 0.25 s at 1/60 s a frame: started between frames, it sounds through the next 15.
    private static AudioClip Clip(string name = "beep", double seconds = 0.25) =>
        new(name, 1000, Enumerable.Repeat(0.5f, (int)(seconds * 1000)).ToArray());

    /// <summary>
    /// Steps one frame before returning, so the source has been through a frame before a test plays
    /// anything and later steps count from the play call.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source, RecordingAudioOutput Output) Rig()
    {
        var h = new HeadlessHost();
        var output = h.Audio;
        var source = GameObject.Create("speaker").AddComponent<AudioSource>();
        h.Step();
        return (h, source, output);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_of_frames_and_is_finished_on_the_output()
    {
        var (h, source, output) = Rig();
        source.PlayOneShot(Clip());
        // 14 frames are 0.233 s, just short of the clip's 0.25 s; the fifteenth reaches the end.
        h.Step(14);
        Assert.True(source.IsPlaying);
        Assert.Single(output.Sounding);
        h.Step();
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Sounding);
        // A voice that runs out is reported as Finish, while one cut short is reported as Stop, as
        // other tests here check.
        Assert.Equal([AudioEventKind.Start, AudioEventKind.Finish], output.Events.Select(e => e.Kind));
        Assert.Equal(0.25, output.Events[1].Time - output.Events[0].Time, 1e-6);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_one_voice()
    {
        var (h, source, output) = Rig();
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        h.Step(20);
        Assert.True(source.IsPlaying);
        // 20 frames are 0.3333 s, so after one wrap of 0.25 s the position is 0.0833 s.
        Assert.Equal(20 / 60.0 - 0.25, source.PlaybackTime, 1e-4);
        h.Step(600);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0, 0.25);
        // Wrapping sends no request to the output: after many passes the only event is the first
        // Start, which carries the loop flag.
        var start = Assert.Single(output.Events);
        Assert.True(start.Loop);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_continues_from_it()
    {
        var (h, source, output) = Rig();
        source.Clip = Clip(seconds: 1);
        source.Play();
        h.Step(11);
        var at = source.PlaybackTime;
        source.Pause();
        h.Step(120);
        Assert.False(source.IsPlaying);
        // Compared without a tolerance, because a paused position must not move at all during the
        // 120 frames.
        Assert.Equal(at, source.PlaybackTime);
        Assert.Empty(output.Audible);
        source.UnPause();
        h.Step(6);
        // Six frames add 0.1 s to the held position. The two seconds spent paused must not count.
        Assert.Equal(at + 0.1, source.PlaybackTime, 1e-4);
        Assert.Single(output.Audible);
    }

    [Fact]
    public void One_shots_overlap_and_play_restarts_only_the_main_voice()
    {
        var (h, source, output) = Rig();
        source.Clip = Clip("music", 2);
        source.Play();
        source.PlayOneShot(Clip("a"));
        source.PlayOneShot(Clip("b"));
        // One main voice from Play plus two one-shots.
        Assert.Equal(3, source.VoiceCount);
        h.Step(5);
        source.Play();
        Assert.Equal(3, source.VoiceCount);
        Assert.Equal(0, source.PlaybackTime);
        // Play replaces the main voice, so "music" starts twice while "a" and "b" go on. The three
        // starts fill events 0 to 2, and the old main voice is stopped at index 3, before its
        // replacement starts.
        Assert.Equal(["music", "a", "b", "music"], output.StartedClips);
        Assert.Equal(AudioEventKind.Stop, output.Events[3].Kind);
    }

    [Fact]
    public void Volume_reaches_every_sounding_voice_and_is_clamped()
    {
        var (_, source, output) = Rig();
        source.Clip = Clip();
        source.Play();
        source.PlayOneShot(Clip("half"), 0.5f);
        source.Volume = 0.8f;
        // Each voice gets the source volume times its own scale: 0.8 * 1 and 0.8 * 0.5. Sorting by
        // id puts the main voice first, as it was started first.
        Assert.Equal([0.8f, 0.4f], output.Sounding.OrderBy(v => v.Id).Select(v => v.Volume));
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
        // NaN passes through an ordinary clamp unchanged, so it needs its own case. It must end as
        // silence.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        Assert.Empty(output.Audible);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sound()
    {
        var (h, source, output) = Rig();
        source.Clip = Clip();
        source.Loop = true;
        source.Play();
        source.GameObject.SetActive(false);
        // Checked without a step in between: the stop must happen inside SetActive, not on the
        // next frame.
        Assert.Empty(output.Sounding);
        Assert.Equal(AudioEventKind.Stop, output.Events[^1].Kind);
        source.GameObject.SetActive(true);
        h.Step();
        // Even a looping clip does not resume by itself when its object is switched on again.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_an_output_a_source_still_keeps_time()
    {
        // A bare EngineHost has no audio output registered, so the source must count the same 15
        // frames on its own.
        var host = new EngineHost();
        Assert.Null(host.Services.Get<IAudioOutput>());
        var source = GameObject.Create("speaker").AddComponent<AudioSource>();
        source.PlayOneShot(Clip());
        for (var i = 0; i < 14; i++) host.Frame(1 / 60.0);
        Assert.True(source.IsPlaying);
        host.Frame(1 / 60.0);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_without_a_clip_and_a_null_one_shot_do_nothing()
    {
        var (_, source, output) = Rig();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Events);
    }

    [Fact]
    public void The_recorder_keeps_the_latest_requests_of_a_long_run_and_forgets_finished_voices()
    {
        var output = new RecordingAudioOutput(new FrameClock());
        var clip = Clip();
        long last = 0;
        // Each round makes two requests, so the loop sends twice MaxEvents in total and the
        // recorder has to drop old ones.
        for (var i = 0; i < RecordingAudioOutput.MaxEvents; i++)
        {
            last = output.Start(clip, 1f, loop: false);
            output.Finish(last);
        }

        Assert.InRange(output.Events.Count, 1, RecordingAudioOutput.MaxEvents);
        // The newest request must survive the trimming, so the last event is the Finish of the
        // last voice.
        Assert.Equal((AudioEventKind.Finish, last), (output.Events[^1].Kind, output.Events[^1].Voice));
        Assert.Empty(output.Sounding);
    }
}

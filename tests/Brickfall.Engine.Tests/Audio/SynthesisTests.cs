/*
 * Checks the code that generates sounds: note names to frequencies, envelopes, oscillators, noise,
 * and the builders that render clips, loops and patterned music. The tests measure the rendered
 * samples instead of comparing them with stored audio. Pitch is read from the number of zero
 * crossings, loudness from the peak or root mean square, and timing from which samples are silent.
 */
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Samples per second that the tests expect from the builders; the sample positions used below
    /// assume it. BuildLoop(1) is checked against it directly.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// Counts sign changes between neighbours, with zero taken as positive. The samples 0.5, 0,
    /// -0.5 therefore give one crossing, not two.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>
    /// The divisor is at least 1, so an empty span gives 0 instead of NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.6256)]
    [InlineData("F#5", 739.9888)]
    [InlineData("Bb3", 233.0819)]
    public void Note_names_give_equal_tempered_frequencies(string note, double hz) =>
        Assert.Equal(hz, Pitch.Of(note), 3);

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string note) => Assert.Throws<FormatException>(() => Pitch.Of(note));

    [Fact]
    public void Envelope_rises_decays_to_sustain_and_releases_to_silence()
    {
        // Attack 0.01 s, decay 0.1 s, sustain level 0.5, release 0.2 s. With a note held for 1 s,
        // 0.005 s is halfway up the attack, 1.1 s is inside the release, and 1 + 0.2 = 1.2 s is
        // its end.
        var e = new Envelope(0.01, 0.1, 0.5, 0.2);
        Assert.Equal(0.5, e.Level(0.005, 1), 6);
        Assert.Equal(1.0, e.Level(0.01, 1), 6);
        Assert.Equal(0.5, e.Level(0.5, 1), 6);
        Assert.InRange(e.Level(1.1, 1), 0.01, 0.5);
        Assert.Equal(0, e.Level(1.2, 1), 9);
        Assert.Equal(0, e.Level(-0.1, 1));
        Assert.Equal(1.2, e.End(1), 9);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Each_oscillator_sounds_at_its_pitch(Waveform wave)
    {
        var clip = new SoundClipBuilder("t").Note(0, 1, wave, 441, new Envelope(0, 0, 1, 0)).Build();
        // Two crossings per period; a band-limited edge may add a stray one.
        Assert.InRange(ZeroCrossings(clip.Samples), 2 * 441 - 4, 2 * 441 + 4);
        // Build was given no peak, so this pins its default: the loudest sample is scaled to 0.8
        // for each waveform.
        Assert.Equal(0.8, clip.Samples.ToArray().Max(Math.Abs), 3);
    }

    [Fact]
    public void A_sweep_ends_higher_than_it_starts()
    {
        var clip = new SoundClipBuilder("s").Sweep(0, 1, Waveform.Sine, 200, 1600, new Envelope(0, 0, 1, 0)).Build();
        var s = clip.Samples;
        // 2205 samples are 0.1 s. Steady tones of 200 and 1600 Hz would give about 40 and 320
        // crossings there, a ratio of 8; asking for 4 allows for the pitch moving within each
        // window.
        Assert.True(ZeroCrossings(s[^2205..]) > 4 * ZeroCrossings(s[..2205]));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        static float[] Render(int seed) =>
            new SoundClipBuilder("n", seed: seed).Noise(0, 0.1, new Envelope(0, 0, 1, 0)).Build().Samples.ToArray();
        Assert.Equal(Render(3), Render(3));
        Assert.NotEqual(Render(3), Render(4));
        // With no seed given, two builders of the same name must get the same one, so a named
        // noise sound renders the same each time.
        Assert.Equal(new SoundClipBuilder("Snap").Seed, new SoundClipBuilder("Snap").Seed);
    }

    [Fact]
    public void Low_pass_takes_the_edge_off_noise()
    {
        var env = new Envelope(0, 0, 1, 0);
        var raw = new SoundClipBuilder("a", seed: 1).Noise(0, 0.5, env).Build(peak: 1).Samples.ToArray();
        // Both clips use the same seed, so only the filter differs. Both are scaled to a peak of
        // 1, so the smaller steps cannot come from a quieter clip.
        var soft = new SoundClipBuilder("a", seed: 1).Noise(0, 0.5, env, lowPass: 500).Build(peak: 1).Samples.ToArray();
        static double Roughness(float[] s) => Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(Roughness(soft) < Roughness(raw) / 5);
    }

    [Fact]
    public void A_clip_ends_with_its_last_release_and_fades_to_zero()
    {
        var clip = new SoundClipBuilder("c").Note(0.1, 0.2, Waveform.Square, 440, new Envelope(0.01, 0.05, 0.5, 0.1)).Build();
        // Start 0.1 + hold 0.2 + release 0.1 = 0.4 s.
        Assert.Equal(0.4, clip.Length, 3);
        Assert.Equal(0f, clip.Samples[^1]);
        // The note starts at sample 2205, so the first 2000 samples must be silent.
        Assert.Equal(0f, clip.Samples[..2000].ToArray().Max(Math.Abs));
    }

    [Fact]
    public void A_loop_render_carries_a_tail_past_the_end_into_the_start()
    {
        // The note sounds from 0.9 s to 1.11 s, so 0.11 s, about 2425 samples, wraps to the start
        // of the 1 s loop. Samples 3000 to 19000 lie between that tail and the note's start at
        // 19845, hence exact silence.
        var clip = new SoundClipBuilder("l").Note(0.9, 0.2, Waveform.Sine, 300, new Envelope(0.001, 0, 1, 0.01)).BuildLoop(1);
        Assert.Equal(Rate, clip.SampleCount);
        Assert.True(Rms(clip.Samples[..2000]) > 0.3);
        Assert.True(Rms(clip.Samples[3000..19000]) == 0);
        // The seam is as smooth as the wave itself: the step across it is a normal one.
        var seam = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
        // A sine of amplitude 0.8 at 300 Hz changes by at most 2π * 300 / Rate * 0.8, about 0.068,
        // per sample. The factor 1.1 is slack.
        Assert.True(seam < 2 * Math.PI * 300 / Rate * 0.8 * 1.1);
    }

    [Fact]
    public void Music_steps_hold_and_repeat_to_the_longest_part()
    {
        var m = new MusicBuilder("m", 120, 4);
        // At 120 beats a minute and 4 steps a beat, a step is 0.5 / 4 = 0.125 s. The melody has 8
        // steps, as the bar line takes no time, so the 4 drum steps play twice to fill 1 s.
        var clip = m.Part("C5 - - - | . . . .", Waveform.Square, Envelope.Organ, 1).Drums("k . h .", 1).Build();
        Assert.Equal(0.125, m.StepLength, 9);
        Assert.Equal(1.0, clip.Length, 3);
    }

    [Theory]
    [InlineData("C5 - - | . . . .")]
    [InlineData("")]
    public void Badly_shaped_patterns_are_refused(string pattern) =>
        Assert.Throws<FormatException>(() => new MusicBuilder("m", 120).Part(pattern, Waveform.Sine, Envelope.Organ, 1));

    [Fact]
    public void A_part_that_does_not_divide_the_track_is_refused()
    {
        // Three steps do not fit a whole number of times into four. Adding the parts must still
        // succeed; only Build compares their lengths.
        var m = new MusicBuilder("m", 120).Part("C5 . .", Waveform.Sine, Envelope.Organ, 1).Drums("k . . .", 1);
        Assert.Throws<InvalidOperationException>(() => m.Build());
    }
}

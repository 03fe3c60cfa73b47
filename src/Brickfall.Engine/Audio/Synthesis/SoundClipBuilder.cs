namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>
/// Describes a clip as layers of tones and renders it: <c>new SoundClipBuilder("Coin").Note(...).Sweep(...).Build()</c>.
/// The result is normalised to a common peak, so clips of the catalogue sit at the same loudness. Rendering is
/// deterministic: noise comes from the clip's seed (by default derived from its name).
/// </summary>
public sealed class SoundClipBuilder
{
    /// <summary>Sample rate of the game's clips.</summary>
    public const int DefaultSampleRate = 22050;

    private readonly List<Tone> tones = new();

    /// <summary>Starts describing a clip.</summary>
    public SoundClipBuilder(string name, int sampleRate = DefaultSampleRate, int? seed = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        SampleRate = sampleRate;
        Seed = seed ?? StableHash(name);
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Seed of the clip's noise.</summary>
    public int Seed { get; }

    /// <summary>The layers so far.</summary>
    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>Adds a layer.</summary>
    public SoundClipBuilder Add(Tone tone)
    {
        tones.Add(tone);
        return this;
    }

    /// <summary>Adds a steady note.</summary>
    public SoundClipBuilder Note(double start, double length, Waveform wave, double frequency, Envelope envelope, double gain = 1) =>
        Add(new Tone { Start = start, Length = length, Wave = wave, Frequency = frequency, Envelope = envelope, Gain = gain });

    /// <summary>Adds a note that glides from one frequency to another over its held length.</summary>
    public SoundClipBuilder Sweep(double start, double length, Waveform wave, double from, double to, Envelope envelope, double gain = 1) =>
        Add(new Tone { Start = start, Length = length, Wave = wave, Frequency = from, EndFrequency = to, Envelope = envelope, Gain = gain });

    /// <summary>Adds a burst of noise, optionally filtered.</summary>
    public SoundClipBuilder Noise(double start, double length, Envelope envelope, double gain = 1, double lowPass = 0, double highPass = 0) =>
        Add(new Tone { Start = start, Length = length, Wave = Waveform.Noise, Frequency = 0, Envelope = envelope, Gain = gain, LowPass = lowPass, HighPass = highPass });

    /// <summary>Adds notes sounding together.</summary>
    public SoundClipBuilder Chord(double start, double length, Waveform wave, Envelope envelope, double gain, params double[] frequencies)
    {
        foreach (var f in frequencies) Note(start, length, wave, f, envelope, gain / Math.Sqrt(frequencies.Length));
        return this;
    }

    /// <summary>Adds notes one after another, <paramref name="step"/> seconds apart, each held for the step.</summary>
    public SoundClipBuilder Arpeggio(double start, double step, Waveform wave, Envelope envelope, double gain, params double[] frequencies)
    {
        for (var i = 0; i < frequencies.Length; i++) Note(start + i * step, step, wave, frequencies[i], envelope, gain);
        return this;
    }

    /// <summary>Renders the clip to its natural end, normalised to <paramref name="peak"/>.</summary>
    public AudioClip Build(double peak = 0.8)
    {
        if (tones.Count == 0) throw new InvalidOperationException($"Clip \"{Name}\" has no layers.");
        var end = tones.Max(t => t.End);
        var mix = new float[Math.Max(1, (int)Math.Ceiling(end * SampleRate))];
        Render(mix, wrap: false);
        // A few milliseconds of fade so a cut-off tail never clicks.
        var fade = Math.Min(mix.Length, SampleRate / 250);
        for (var i = 0; i < fade; i++) mix[mix.Length - 1 - i] *= (float)i / fade;
        Normalise(mix, peak);
        return new AudioClip(Name, SampleRate, mix);
    }

    /// <summary>
    /// Renders exactly <paramref name="seconds"/> as a seamless loop: tails that run past the end sound again from
    /// the start, so playing the clip over and over has no seam.
    /// </summary>
    public AudioClip BuildLoop(double seconds, double peak = 0.7)
    {
        if (tones.Count == 0) throw new InvalidOperationException($"Clip \"{Name}\" has no layers.");
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0);
        var mix = new float[(int)Math.Round(seconds * SampleRate)];
        Render(mix, wrap: true);
        Normalise(mix, peak);
        return new AudioClip(Name, SampleRate, mix);
    }

    private void Render(float[] mix, bool wrap)
    {
        for (var i = 0; i < tones.Count; i++)
            ToneRenderer.AddInto(mix, SampleRate, tones[i], unchecked(Seed * 31 + i * 7919 + tones[i].Seed), wrap);
    }

    private static void Normalise(float[] mix, double peak)
    {
        var max = 0f;
        foreach (var s in mix) max = Math.Max(max, Math.Abs(s));
        if (max <= 1e-9f) return;
        var k = (float)(peak / max);
        for (var i = 0; i < mix.Length; i++) mix[i] *= k;
    }

    // string.GetHashCode differs between runs; clips must not.
    private static int StableHash(string text)
    {
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return unchecked((int)h);
    }
}

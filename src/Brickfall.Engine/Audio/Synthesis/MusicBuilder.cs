namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>
/// A step sequencer for looping music. Each part is a pattern of whitespace-separated steps: a note ("E5"), a chord
/// ("C4+E4+G4"), "-" to hold the previous note one more step, "." for silence; "|" separates bars, which must all have the same number of steps.
/// Drum patterns use "k" (kick), "s" (snare), "h" (closed hat), "o" (open hat) and ".". A part shorter than the
/// longest repeats to fill it. The result loops seamlessly (see <see cref="SoundClipBuilder.BuildLoop"/>).
/// </summary>
public sealed class MusicBuilder
{
    private readonly SoundClipBuilder clip;
    private readonly List<(string[] Steps, Action<int, int, string> Emit)> parts = new();

    /// <summary>Starts a track at a tempo, with <paramref name="stepsPerBeat"/> steps to a beat.</summary>
    public MusicBuilder(string name, double beatsPerMinute, int stepsPerBeat = 4, int sampleRate = SoundClipBuilder.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(beatsPerMinute, 0);
        ArgumentOutOfRangeException.ThrowIfLessThan(stepsPerBeat, 1);
        clip = new SoundClipBuilder(name, sampleRate);
        StepLength = 60.0 / beatsPerMinute / stepsPerBeat;
    }

    /// <summary>Length of one step in seconds.</summary>
    public double StepLength { get; }

    /// <summary>
    /// Adds a melodic part. <paramref name="shape"/> may dress each note (vibrato, filter, pulse width) before it is
    /// added.
    /// </summary>
    public MusicBuilder Part(string pattern, Waveform wave, Envelope envelope, double gain, Func<Tone, Tone>? shape = null)
    {
        var steps = Parse(pattern);
        parts.Add((steps, (at, held, token) =>
        {
            var notes = token.Split('+');
            foreach (var n in notes)
            {
                var tone = new Tone
                {
                    Wave = wave, Start = at * StepLength, Length = held * StepLength * 0.92, Frequency = Pitch.Of(n),
                    Envelope = envelope, Gain = gain / Math.Sqrt(notes.Length),
                };
                clip.Add(shape is null ? tone : shape(tone));
            }
        }));
        return this;
    }

    /// <summary>Adds a drum part.</summary>
    public MusicBuilder Drums(string pattern, double gain)
    {
        parts.Add((Parse(pattern), (at, _, token) =>
        {
            var t = at * StepLength;
            foreach (var hit in token) AddDrum(hit, t, gain);
        }));
        return this;
    }

    /// <summary>Renders the loop, normalised to <paramref name="peak"/>.</summary>
    public AudioClip Build(double peak = 0.7)
    {
        if (parts.Count == 0) throw new InvalidOperationException($"Track \"{clip.Name}\" has no parts.");
        var total = parts.Max(p => p.Steps.Length);
        foreach (var (steps, emit) in parts)
        {
            if (total % steps.Length != 0)
                throw new InvalidOperationException($"Track \"{clip.Name}\": a part of {steps.Length} steps does not divide {total}.");
            for (var offset = 0; offset < total; offset += steps.Length) Emit(steps, offset, emit);
        }
        return clip.BuildLoop(total * StepLength, peak);
    }

    private static void Emit(string[] steps, int offset, Action<int, int, string> emit)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            var token = steps[i];
            if (token is "." or "-") continue;
            var held = 1;
            // Holds may run over the end of the pattern into its next repeat; the loop render wraps them.
            while (held < steps.Length && steps[(i + held) % steps.Length] == "-") held++;
            emit(offset + i, held, token);
        }
    }

    private void AddDrum(char hit, double t, double gain)
    {
        switch (hit)
        {
            case 'k':
                clip.Sweep(t, 0.11, Waveform.Sine, 160, 45, new Envelope(0.001, 0.11, 0, 0.04), gain);
                clip.Noise(t, 0.004, new Envelope(0.0005, 0.004, 0, 0.002), gain * 0.3, lowPass: 3000);
                break;
            case 's':
                clip.Noise(t, 0.09, new Envelope(0.001, 0.09, 0, 0.04), gain * 0.55, lowPass: 7000, highPass: 900);
                clip.Note(t, 0.05, Waveform.Triangle, 185, new Envelope(0.001, 0.05, 0, 0.02), gain * 0.45);
                break;
            case 'h':
                clip.Noise(t, 0.025, new Envelope(0.0005, 0.025, 0, 0.01), gain * 0.22, highPass: 7000);
                break;
            case 'o':
                clip.Noise(t, 0.12, new Envelope(0.001, 0.12, 0.2, 0.05), gain * 0.2, highPass: 6000);
                break;
            default:
                throw new FormatException($"Unknown drum \"{hit}\" in track \"{clip.Name}\".");
        }
    }

    private static string[] Parse(string pattern)
    {
        var bars = pattern.Split('|').Select(b => b.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToArray();
        // Bars of unequal length are nearly always a typing slip that would shift every later note.
        if (bars.Any(b => b.Length != bars[0].Length))
            throw new FormatException($"Bars of unequal length ({string.Join(", ", bars.Select(b => b.Length))} steps) in \"{pattern.Trim()}\".");
        var steps = bars.SelectMany(b => b).ToArray();
        if (steps.Length == 0) throw new FormatException("A pattern needs at least one step.");
        return steps;
    }
}

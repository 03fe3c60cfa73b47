namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>
/// One layer of a synthesised clip: an oscillator with a start time, a held length and an envelope, optionally
/// sweeping its pitch (exponentially from <see cref="Frequency"/> to <see cref="EndFrequency"/> over the held
/// length), with vibrato and simple one-pole filters.
/// </summary>
public sealed record Tone
{
    /// <summary>Oscillator shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Start within the clip, in seconds.</summary>
    public double Start { get; init; }

    /// <summary>How long the note is held before its release, in seconds.</summary>
    public double Length { get; init; } = 0.1;

    /// <summary>Starting frequency in Hz (for noise: the hold rate; 0 holds nothing).</summary>
    public double Frequency { get; init; } = 440;

    /// <summary>Frequency reached at the end of the held length; null for a steady pitch.</summary>
    public double? EndFrequency { get; init; }

    /// <summary>Amplitude shape.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Layer level before the clip is normalised.</summary>
    public double Gain { get; init; } = 1;

    /// <summary>Share of the period a square wave spends high (0.5 = even).</summary>
    public double PulseWidth { get; init; } = 0.5;

    /// <summary>Vibrato speed in Hz.</summary>
    public double VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Low-pass corner in Hz (two poles); 0 leaves the layer bright.</summary>
    public double LowPass { get; init; }

    /// <summary>High-pass corner in Hz (one pole); 0 keeps the lows.</summary>
    public double HighPass { get; init; }

    /// <summary>Noise seed; the builder mixes it with the clip's own seed.</summary>
    public int Seed { get; init; }

    /// <summary>Seconds after the clip's start at which this layer is silent.</summary>
    public double End => Start + Envelope.End(Length);
}

namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release amplitude shape. Times are seconds; <see cref="Sustain"/> is the level (0…1) held
/// after the decay until the note is let go, after which it fades over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A quick click-free blip: instant rise, falls to nothing while held.</summary>
    public static Envelope Blip => new(0.002, 0.08, 0, 0.02);

    /// <summary>A plucked note: fast rise, decays to a low sustain.</summary>
    public static Envelope Pluck => new(0.004, 0.15, 0.25, 0.08);

    /// <summary>An organ-like note held at full level.</summary>
    public static Envelope Organ => new(0.01, 0.05, 0.85, 0.06);

    /// <summary>A soft swell.</summary>
    public static Envelope Pad => new(0.08, 0.2, 0.7, 0.25);

    /// <summary>Amplitude at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Rising(t);
        var from = Rising(held);
        if (Release <= 0) return 0;
        var r = (t - held) / Release;
        return r >= 1 ? 0 : from * (1 - r) * (1 - r);
    }

    /// <summary>Time after the note's start at which it has fully faded.</summary>
    public double End(double held) => held + Math.Max(0, Release);

    private double Rising(double t)
    {
        if (Attack > 0 && t < Attack) return t / Attack;
        var d = t - Attack;
        if (Decay > 0 && d < Decay)
        {
            var k = d / Decay;
            return 1 - (1 - Sustain) * (1 - (1 - k) * (1 - k));
        }
        return Sustain;
    }
}

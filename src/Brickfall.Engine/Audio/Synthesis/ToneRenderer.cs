namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>Renders one <see cref="Tone"/> and adds it into a mix buffer.</summary>
internal static class ToneRenderer
{
    /// <summary>
    /// Adds the tone into <paramref name="mix"/>. With <paramref name="wrap"/> the buffer is a loop: whatever runs
    /// past its end continues from its start, so the loop point is as smooth as any other moment.
    /// </summary>
    public static void AddInto(float[] mix, int sampleRate, Tone tone, int seed, bool wrap)
    {
        var first = (int)Math.Round(tone.Start * sampleRate);
        var count = (int)Math.Ceiling(tone.Envelope.End(tone.Length) * sampleRate);
        if (count <= 0) return;
        var noise = new NoiseGenerator(seed);
        var phase = 0.0;
        var held = 0f;
        var lp1 = 0.0;
        var lp2 = 0.0;
        var hp = 0.0;
        var aLow = tone.LowPass > 0 ? 1 - Math.Exp(-2 * Math.PI * tone.LowPass / sampleRate) : 1;
        var aHigh = tone.HighPass > 0 ? 1 - Math.Exp(-2 * Math.PI * tone.HighPass / sampleRate) : 0;
        var f0 = Math.Max(1e-3, tone.Frequency);
        var ratio = tone.EndFrequency is { } fe ? Math.Max(1e-3, fe) / f0 : 1;
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (wrap) index %= mix.Length;
            else if (index >= mix.Length) break;
            var t = (double)i / sampleRate;
            var f = ratio == 1 || tone.Length <= 0 ? f0 : f0 * Math.Pow(ratio, Math.Min(1, t / tone.Length));
            if (tone.VibratoDepth != 0)
                f *= Math.Pow(2, tone.VibratoDepth / 12 * Math.Sin(2 * Math.PI * tone.VibratoRate * t));
            var dt = Math.Min(0.5, f / sampleRate);
            var previous = phase;
            phase += dt;
            if (phase >= 1) phase -= 1;
            double x;
            if (tone.Wave == Waveform.Noise)
            {
                // Unpitched noise is fresh every sample; pitched noise is held for one period.
                if (tone.Frequency <= 0 || phase < previous || i == 0) held = noise.Next();
                x = held;
            }
            else x = Oscillator(tone.Wave, phase, dt, tone.PulseWidth);
            lp1 += aLow * (x - lp1);
            lp2 += aLow * (lp1 - lp2);
            x = tone.LowPass > 0 ? lp2 : x;
            if (aHigh > 0)
            {
                hp += aHigh * (x - hp);
                x -= hp;
            }
            mix[index] += (float)(x * tone.Gain * tone.Envelope.Level(t, tone.Length));
        }
    }

    private static double Oscillator(Waveform wave, double p, double dt, double width) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * p),
        Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
        Waveform.Saw => 2 * p - 1 - Blep(p, dt),
        Waveform.Square => Square(p, dt, Math.Clamp(width, 0.05, 0.95)),
        _ => 0,
    };

    private static double Square(double p, double dt, double width)
    {
        var v = p < width ? 1.0 : -1.0;
        var fall = p - width;
        if (fall < 0) fall += 1;
        // A narrow pulse sits off centre by its duty; taking that off keeps the mix free of DC (and of thumps).
        return v + Blep(p, dt) - Blep(fall, dt) - (2 * width - 1);
    }

    // Band-limited step correction: takes the harsh alias off the edges of saw and square waves.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

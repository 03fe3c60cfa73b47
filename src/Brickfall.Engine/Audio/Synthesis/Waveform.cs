namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>Oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Seeded white noise; with a frequency it is held per period, which gives the pitched crunch of old consoles.</summary>
    Noise,
}

namespace Brickfall.Engine.Audio;

/// <summary>
/// A named piece of mono sound: float samples in −1…1 at a fixed sample rate. Immutable, so one clip can be
/// shared by every host and every source that plays it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Makes a clip from samples (copied).</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        if (samples.Length == 0) throw new ArgumentException($"Clip \"{name}\" has no samples.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    /// <summary>The clip's name, as content refers to it.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mono samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Number of samples.</summary>
    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)samples.Length / SampleRate;

    public override string ToString() => $"AudioClip({Name}, {Length:F2} s)";
}

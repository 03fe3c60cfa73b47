using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>Each clip loaded once as a device sound (or as frames for a stream), on first use; one-shots play aliases of it.</summary>
internal sealed unsafe class RaylibClipBank : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> frames = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip's 16-bit frames (kept for streams, which are fed from them).</summary>
    public short[] Frames(AudioClip clip)
    {
        if (!frames.TryGetValue(clip, out var pcm)) frames[clip] = pcm = Pcm16.From(clip.Samples);
        return pcm;
    }

    /// <summary>The clip as a device sound.</summary>
    public Sound Get(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = Pcm16.From(clip.Samples);
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            // The device keeps its own converted copy, so the managed buffer may go.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        frames.Clear();
    }
}

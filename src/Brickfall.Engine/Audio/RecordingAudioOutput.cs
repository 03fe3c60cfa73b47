namespace Brickfall.Engine.Audio;

/// <summary>
/// The headless audio output: remembers every request with its time, and which voices are sounding now, so tests
/// can hear what the game played and when.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>Most requests kept; past it the oldest are dropped, so a long headless run does not keep every sound.</summary>
    public const int MaxEvents = 100_000;

    private readonly FrameClock clock;
    private readonly List<AudioEvent> events = new();
    private readonly Dictionary<long, RecordedVoice> voices = new();
    private long nextId;

    /// <summary>Records against a host's clock.</summary>
    public RecordingAudioOutput(FrameClock clock) => this.clock = clock;

    /// <summary>Makes a recorder and installs it as the host's audio output.</summary>
    public static RecordingAudioOutput InstallIn(EngineHost host)
    {
        var output = new RecordingAudioOutput(host.Time);
        host.Services.Set<IAudioOutput>(output);
        return output;
    }

    /// <summary>The requests so far, in order (the latest <see cref="MaxEvents"/> at most).</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Names of the clips started so far, in order.</summary>
    public IEnumerable<string> StartedClips => events.Where(e => e.Kind == AudioEventKind.Start).Select(e => e.Clip);

    /// <summary>Voices started and not yet stopped or finished.</summary>
    public IReadOnlyCollection<RecordedVoice> Sounding => voices.Values;

    /// <summary>Voices that can be heard now: sounding, not paused, volume above 0.</summary>
    public IEnumerable<RecordedVoice> Audible => voices.Values.Where(v => !v.Paused && v.Volume > 0f);

    public long Start(AudioClip clip, float volume, bool loop)
    {
        var id = ++nextId;
        voices[id] = new RecordedVoice(id, clip, loop) { Volume = volume };
        Add(AudioEventKind.Start, id, clip.Name, volume, loop);
        return id;
    }

    public void SetVolume(long voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Volume == volume) return;
        v.Volume = volume;
        Add(AudioEventKind.Volume, voice, v.Clip.Name, volume, v.Loop);
    }

    public void Pause(long voice) => Change(voice, AudioEventKind.Pause, v => v.Paused = true);

    public void Resume(long voice) => Change(voice, AudioEventKind.Resume, v => v.Paused = false);

    public void Stop(long voice) => End(voice, AudioEventKind.Stop);

    public void Finish(long voice) => End(voice, AudioEventKind.Finish);

    private void Change(long voice, AudioEventKind kind, Action<RecordedVoice> apply)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        apply(v);
        Add(kind, voice, v.Clip.Name, v.Volume, v.Loop);
    }

    private void End(long voice, AudioEventKind kind)
    {
        if (!voices.Remove(voice, out var v)) return;
        Add(kind, voice, v.Clip.Name, v.Volume, v.Loop);
    }

    private void Add(AudioEventKind kind, long voice, string clip, float volume, bool loop)
    {
        if (events.Count >= MaxEvents) events.RemoveRange(0, MaxEvents / 10);
        events.Add(new AudioEvent(kind, voice, clip, volume, loop, clock.Time, clock.FrameCount));
    }
}

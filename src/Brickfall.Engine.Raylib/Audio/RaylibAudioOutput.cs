using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// The desktop audio output: plays the engine's voices through raylib's audio device. The program calls
/// <see cref="Start(EngineHost)"/> once (it opens the device and installs this output in the host), <see cref="Update"/> once a
/// frame (it feeds looping music and frees finished one-shots) and <see cref="Dispose"/> at exit. Without a device
/// the game runs silent and says so once in the log.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>The log line written when no device could be opened.</summary>
    public const string SilentMessage = "Audio device unavailable; running silent";

    private readonly Func<bool> openDevice;
    private readonly Dictionary<long, IRaylibVoice> voices = new();
    private readonly RaylibClipBank bank = new();
    private long nextId;
    private bool opened;

    /// <summary>Uses raylib's default device.</summary>
    public RaylibAudioOutput() : this(OpenRaylibDevice) { }

    /// <summary>Uses <paramref name="openDevice"/> to open the device (true when it is ready).</summary>
    public RaylibAudioOutput(Func<bool> openDevice) => this.openDevice = openDevice;

    /// <summary>True while a device is open and voices are heard.</summary>
    public bool IsAvailable => opened;

    /// <summary>Number of voices on the device now.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Opens the device (once) and installs this output as the host's audio output, silent or not.</summary>
    public void Start(EngineHost host)
    {
        if (!opened)
        {
            try { opened = openDevice(); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                opened = false;
            }
            if (!opened) host.Log.Once(SilentMessage);
        }
        host.Services.Set<IAudioOutput>(this);
    }

    /// <summary>Per-frame work: keeps looping music fed and frees one-shots that have drained.</summary>
    public void Update()
    {
        if (!opened || voices.Count == 0) return;
        List<long>? done = null;
        foreach (var (id, voice) in voices)
            if (!voice.Update()) (done ??= new()).Add(id);
        if (done is null) return;
        foreach (var id in done)
        {
            voices[id].Dispose();
            voices.Remove(id);
        }
    }

    public long Start(AudioClip clip, float volume, bool loop)
    {
        var id = ++nextId;
        if (!opened) return id;
        voices[id] = loop ? new LoopingStreamVoice(bank.Frames(clip), clip.SampleRate, volume) : new SoundVoice(bank.Get(clip), volume);
        return id;
    }

    public void SetVolume(long voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public void Pause(long voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(long voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(long voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        v.Dispose();
    }

    public void Finish(long voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Finish();
    }

    /// <summary>Frees every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        foreach (var v in voices.Values) v.Dispose();
        voices.Clear();
        if (!opened) return;
        bank.Dispose();
        Raylib.CloseAudioDevice();
        opened = false;
    }

    private static bool OpenRaylibDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }
}

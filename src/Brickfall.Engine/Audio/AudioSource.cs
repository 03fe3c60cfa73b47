namespace Brickfall.Engine.Audio;

/// <summary>
/// Plays clips for its object: one main voice (<see cref="Clip"/>, <see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots. Playback time advances with the host's frame time, so a headless host sees a
/// clip end after its length in frames. Sound goes to the host's <see cref="IAudioOutput"/>; without one the source
/// still keeps time, silently. Switching the object off stops everything.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> shots = new();
    // Voices that have ended, handed out again: a one-shot per hit costs no garbage.
    private readonly Stack<Voice> spare = new();
    private Voice? main;
    private float volume = 1f;
    private bool paused;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip; read when playback starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume 0…1 of everything the source plays, applied at once to what is sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            if (main is not null) main.SendVolume(volume);
            foreach (var s in shots) s.SendVolume(volume);
        }
    }

    /// <summary>True while the source plays anything and is not paused.</summary>
    public bool IsPlaying => !paused && (main is not null || shots.Count > 0);

    /// <summary>Number of voices sounding (or held): the main one and the one-shots.</summary>
    public int VoiceCount => (main is null ? 0 : 1) + shots.Count;

    /// <summary>True while held by <see cref="Pause"/>.</summary>
    public bool IsPaused => paused;

    /// <summary>Playback position of the main voice in seconds (0 when it is not playing).</summary>
    public double PlaybackTime => main?.Position ?? 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main voice; does nothing without a clip.</summary>
    public void Play()
    {
        main?.Stop();
        main = null;
        if (paused) UnPause();
        if (Clip is null) return;
        main = Voice.Begin(this, Clip, Loop, 1f, Spare());
    }

    /// <summary>Plays a clip once on top of whatever the source plays; a null clip does nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        if (paused) UnPause();
        shots.Add(Voice.Begin(this, clip, false, Math.Clamp(volumeScale, 0f, 1f), Spare()));
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause()
    {
        if (paused || (main is null && shots.Count == 0)) return;
        paused = true;
        main?.Pause();
        foreach (var s in shots) s.Pause();
    }

    /// <summary>Continues after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        main?.Resume();
        foreach (var s in shots) s.Resume();
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop()
    {
        main?.Stop();
        main = null;
        foreach (var s in shots)
        {
            s.Stop();
            spare.Push(s);
        }
        shots.Clear();
        paused = false;
    }

    protected internal override void Update()
    {
        if (paused) return;
        var dt = Time.FrameDelta;
        var frame = Time.FrameCount;
        if (main is not null && main.Advance(dt, frame)) main = null;
        for (var i = shots.Count - 1; i >= 0; i--)
            if (shots[i].Advance(dt, frame))
            {
                spare.Push(shots[i]);
                shots.RemoveAt(i);
            }
    }

    private Voice? Spare() => spare.Count > 0 ? spare.Pop() : null;

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>One clip being played, with the output voice that sounds it.</summary>
    private sealed class Voice
    {
        private AudioClip clip = null!;
        private bool loop;
        private float scale;
        private IAudioOutput? output;
        private long id;
        private long startFrame;

        public double Position { get; private set; }

        /// <summary>Starts a clip on the output, in <paramref name="reuse"/> (an ended voice) when given.</summary>
        public static Voice Begin(AudioSource source, AudioClip clip, bool loop, float scale, Voice? reuse)
        {
            var output = source.Host.Services.Get<IAudioOutput>();
            var v = reuse ?? new Voice();
            v.clip = clip;
            v.loop = loop;
            v.scale = scale;
            v.output = output;
            v.id = output?.Start(clip, source.volume * scale, loop) ?? 0;
            v.startFrame = source.Time.FrameCount;
            v.Position = 0;
            return v;
        }

        /// <summary>Moves on by a frame; true when a one-shot has played out.</summary>
        public bool Advance(float dt, long frame)
        {
            // The frame that started a voice does not count towards it: it began part-way through.
            if (frame == startFrame) return false;
            Position += dt;
            // Sums of float frame times land a hair either side of the length; count that hair as the end.
            if (Position + 1e-6 < clip.Length) return false;
            if (loop)
            {
                Position = Math.Max(0, Position - clip.Length * Math.Floor((Position + 1e-6) / clip.Length));
                return false;
            }
            output?.Finish(id);
            return true;
        }

        public void SendVolume(float sourceVolume) => output?.SetVolume(id, sourceVolume * scale);

        public void Pause() => output?.Pause(id);

        public void Resume() => output?.Resume(id);

        public void Stop() => output?.Stop(id);
    }
}

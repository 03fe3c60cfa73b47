using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// The run's sound: one music source and a pool of effect sources, with the catalogue of named clips (see the
/// other half of this class). Every frame the volumes follow the stored switches, so a switch flipped anywhere
/// takes effect at once. Built by <c>SoundManagerPrefab</c>; lives for the whole run.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>Volume of music and effects while their switch is on.</summary>
    public const float OnVolume = 0.8f;

    /// <summary>While set, the music is held at volume 0 (reserved for full-screen advertisements).</summary>
    public bool IsAdsTime;

    /// <summary>The music player.</summary>
    public AudioSource? BGMSource;

    /// <summary>Music tracks by number: 0 the main screen, 1 the stage.</summary>
    public AudioClip?[] sceneBGM = [];

    /// <summary>The effect pool.</summary>
    public AudioSource[] SFXSource = [];

    /// <summary>Effects by number for <see cref="Play(int)"/>; gaps hold null.</summary>
    public AudioClip?[] soundClip = [];

    /// <summary>
    /// Where the stored switches come from, asked every frame; null (or a null answer) while there is no player
    /// data, and the volumes are then left as they are. The loading scene binds it to the player data.
    /// </summary>
    public Func<ISoundSettings?>? Settings;

    protected override void Update()
    {
        var settings = Settings?.Invoke();
        if (settings is not null)
        {
            if (BGMSource.IsAlive()) BGMSource.Volume = settings.IsPlayBGM ? OnVolume : 0f;
            var sfx = settings.IsPlaySFX ? OnVolume : 0f;
            foreach (var source in SFXSource)
                if (source.IsAlive()) source.Volume = sfx;
        }
        if (IsAdsTime && BGMSource.IsAlive()) BGMSource.Volume = 0f;
    }

    /// <summary>
    /// Plays an effect once on the first idle source of the pool; when every source is busy, on the first source,
    /// on top of what it plays. A missing clip plays nothing.
    /// </summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null) return;
        AudioSource? first = null;
        foreach (var source in SFXSource)
        {
            if (!source.IsAlive()) continue;
            first ??= source;
            if (!source.IsPlaying)
            {
                source.PlayOneShot(clip);
                return;
            }
        }
        first?.PlayOneShot(clip);
    }

    /// <summary>Plays one of the scene's sound manager's clips; nothing when the scene has no sound manager.</summary>
    public static void PlayClip(Func<SoundManager, AudioClip?> pick)
    {
        var sm = GetInstance;
        if (sm is not null) sm.Play(pick(sm));
    }

    /// <summary>Plays <see cref="soundClip"/>[<paramref name="id"/>]; a number outside the table plays nothing.</summary>
    public void Play(int id)
    {
        if (id < 0 || id >= soundClip.Length) return;
        Play(soundClip[id]);
    }

    /// <summary>Switches the music to track <paramref name="id"/>; a number outside <see cref="sceneBGM"/> is ignored.</summary>
    public void PlayBGM(int id)
    {
        if (id < 0 || id >= sceneBGM.Length || !BGMSource.IsAlive()) return;
        BGMSource.Stop();
        var track = sceneBGM[id];
        if (track is null) return;
        BGMSource.Clip = track;
        BGMSource.Loop = true;
        BGMSource.Play();
    }

    /// <summary>Holds the music where it is.</summary>
    public void PauseBGM()
    {
        if (BGMSource.IsAlive()) BGMSource.Pause();
    }

    /// <summary>Continues the music when it is not playing: from where it was held, or from the start.</summary>
    public void ResumeRGM()
    {
        if (!BGMSource.IsAlive() || BGMSource.IsPlaying) return;
        if (BGMSource.IsPaused) BGMSource.UnPause();
        else BGMSource.Play();
    }
}

using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>A one-shot: an alias of the clip's loaded sound, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice : IRaylibVoice
{
    private readonly Sound alias;
    private bool paused;
    private bool finishing;
    private bool disposed;

    public SoundVoice(Sound sound, float volume)
    {
        alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    public void Pause()
    {
        paused = true;
        Raylib.PauseSound(alias);
    }

    public void Resume()
    {
        paused = false;
        Raylib.ResumeSound(alias);
    }

    public void Finish() => finishing = true;

    // The device runs a little behind the frame clock; only a finished and drained alias is freed.
    public bool Update() => paused || !finishing || Raylib.IsSoundPlaying(alias);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}

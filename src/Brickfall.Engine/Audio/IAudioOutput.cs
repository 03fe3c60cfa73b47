namespace Brickfall.Engine.Audio;

/// <summary>
/// Where sources send their sound: the window back end's device, or a recorder in headless hosts. Installed in
/// <see cref="EngineHost.Services"/>; without one, sources keep time silently. Timing belongs to the sources:
/// the output only starts, changes and ends the voices it is told about.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice playing <paramref name="clip"/> from its beginning; returns its id.</summary>
    long Start(AudioClip clip, float volume, bool loop);

    /// <summary>Sets a voice's volume (0…1).</summary>
    void SetVolume(long voice, float volume);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(long voice);

    /// <summary>Continues a held voice.</summary>
    void Resume(long voice);

    /// <summary>Cuts a voice off now.</summary>
    void Stop(long voice);

    /// <summary>The source's clock says a one-shot voice has played out; the output lets any tail drain and frees it.</summary>
    void Finish(long voice);
}

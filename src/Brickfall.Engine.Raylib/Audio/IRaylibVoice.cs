namespace Brickfall.Engine.RaylibBackend;

/// <summary>One sounding voice on the device: a sound alias for one-shots, a fed stream for loops.</summary>
internal interface IRaylibVoice : IDisposable
{
    void SetVolume(float volume);
    void Pause();
    void Resume();

    /// <summary>The engine says it has played out: let the tail finish, then free it.</summary>
    void Finish();

    /// <summary>Per-frame work; false once the voice is done and may be freed.</summary>
    bool Update();
}

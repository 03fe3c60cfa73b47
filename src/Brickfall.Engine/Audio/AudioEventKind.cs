namespace Brickfall.Engine.Audio;

/// <summary>What a source asked of the audio output.</summary>
public enum AudioEventKind
{
    Start,
    Volume,
    Pause,
    Resume,
    Stop,
    Finish,
}

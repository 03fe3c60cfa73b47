namespace Brickfall.Engine.Audio;

/// <summary>A voice that <see cref="RecordingAudioOutput"/> knows to be sounding.</summary>
public sealed class RecordedVoice(long id, AudioClip clip, bool loop)
{
    /// <summary>The id handed to the source.</summary>
    public long Id { get; } = id;

    /// <summary>The clip it plays.</summary>
    public AudioClip Clip { get; } = clip;

    /// <summary>Whether it loops.</summary>
    public bool Loop { get; } = loop;

    /// <summary>Its current volume.</summary>
    public float Volume { get; internal set; }

    /// <summary>Whether it is held.</summary>
    public bool Paused { get; internal set; }
}

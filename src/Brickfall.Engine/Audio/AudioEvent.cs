namespace Brickfall.Engine.Audio;

/// <summary>One request recorded by <see cref="RecordingAudioOutput"/>, stamped with the host's game time and frame.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind, long Voice, string Clip, float Volume, bool Loop, double Time, long Frame);

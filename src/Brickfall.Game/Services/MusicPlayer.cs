using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>The music: one source and the numbered tracks it switches between.</summary>
public sealed class MusicPlayer
{
    /// <summary>The music source.</summary>
    public AudioSource? Source;

    /// <summary>Music tracks by number: 0 the main screen, 1 the stage.</summary>
    public AudioClip?[] Tracks = [];

    /// <summary>Switches the music to track <paramref name="id"/>; a number outside <see cref="Tracks"/> is ignored.</summary>
    public void PlayBGM(int id)
    {
        if (id < 0 || id >= Tracks.Length || !Source.IsAlive()) return;
        Source.Stop();
        var track = Tracks[id];
        if (track is null) return;
        Source.Clip = track;
        Source.Loop = true;
        Source.Play();
    }

    /// <summary>Holds the music where it is.</summary>
    public void PauseBGM()
    {
        if (Source.IsAlive()) Source.Pause();
    }

    /// <summary>Continues the music when it is not playing: from where it was held, or from the start.</summary>
    public void ResumeRGM()
    {
        if (!Source.IsAlive() || Source.IsPlaying) return;
        if (Source.IsPaused) Source.UnPause();
        else Source.Play();
    }
}

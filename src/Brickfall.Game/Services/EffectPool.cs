using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>The pool of sources sound effects play on.</summary>
public sealed class EffectPool
{
    /// <summary>The pool's sources.</summary>
    public AudioSource[] Sources = [];

    /// <summary>
    /// Plays an effect once on the first idle source of the pool; when every source is busy, on the first source,
    /// on top of what it plays. A missing clip plays nothing.
    /// </summary>
    public void Play(AudioClip? clip)
    {
        if (clip is null) return;
        AudioSource? first = null;
        foreach (var source in Sources)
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
}

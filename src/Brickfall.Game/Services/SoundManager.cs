using Brickfall.Engine;

namespace Brickfall.Game.Services;

// OWNER: sound engineer. Placeholder; keep the signature of Play.
/// <summary>Plays the game's music and effects by clip name.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Plays an effect clip by name.</summary>
    public void Play(string clipName) { }
}

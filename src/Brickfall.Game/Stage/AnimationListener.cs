using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>Plays a sound clip chosen by number; animation events of popups and effects call it.</summary>
public sealed class AnimationListener : Component
{
    /// <summary>Plays the sound manager's numbered clip; unknown numbers and a missing sound manager play nothing.</summary>
    public void Play(int num) => SoundManager.GetInstance?.Play(num);
}

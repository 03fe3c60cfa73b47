using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups;

/// <summary>Sounds of the popups; without a sound manager nothing plays.</summary>
public static class PopupSound
{
    /// <summary>Pauses the music (the result popups stop it).</summary>
    public static void PauseBGM() => SoundManager.GetInstance?.PauseBGM();
}

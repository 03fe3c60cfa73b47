using Brickfall.Engine;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;

namespace Brickfall.Game.Popups.InStage;

/// <summary>What flipping the music or effect switch does, shared by the pause popup and the switch pair.</summary>
internal static class SoundSwitches
{
    /// <summary>Stores the music switch and sets the music volume at once.</summary>
    public static void SetMusic(bool on, float onVolume)
    {
        if (PlayerData.GetInstance is { } data) data.IsPlayBGM = on;
        if (SoundManager.GetInstance?.BGMSource is { } music && music.IsAlive()) music.Volume = on ? onVolume : 0f;
    }

    /// <summary>Stores the effect switch and sets every effect source's volume at once.</summary>
    public static void SetEffects(bool on)
    {
        if (PlayerData.GetInstance is { } data) data.IsPlaySFX = on;
        foreach (var source in SoundManager.GetInstance?.SFXSource ?? [])
            if (source.IsAlive()) source.Volume = on ? 1f : 0f;
    }
}

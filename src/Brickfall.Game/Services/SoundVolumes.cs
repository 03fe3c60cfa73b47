using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>The volumes of music and effects, following the stored switches every frame.</summary>
internal static class SoundVolumes
{
    /// <summary>Volume of music and effects while their switch is on.</summary>
    public const float OnVolume = 0.8f;

    /// <summary>
    /// Sets the volumes from the switches (left as they are without settings); while an advertisement shows, the
    /// music is held at 0.
    /// </summary>
    public static void Follow(ISoundSettings? settings, bool adsTime, MusicPlayer music, EffectPool effects)
    {
        if (settings is not null)
        {
            if (music.Source.IsAlive()) music.Source.Volume = settings.IsPlayBGM ? OnVolume : 0f;
            var sfx = settings.IsPlaySFX ? OnVolume : 0f;
            foreach (var source in effects.Sources)
                if (source.IsAlive()) source.Volume = sfx;
        }
        if (adsTime && music.Source.IsAlive()) music.Source.Volume = 0f;
    }
}

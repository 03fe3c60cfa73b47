namespace Brickfall.Game.Services;

/// <summary>The stored music and effect switches that the sound manager follows every frame.</summary>
public interface ISoundSettings
{
    /// <summary>Music on.</summary>
    bool IsPlayBGM { get; }

    /// <summary>Sound effects on.</summary>
    bool IsPlaySFX { get; }
}

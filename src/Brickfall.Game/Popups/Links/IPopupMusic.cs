namespace Brickfall.Game.Popups.Links;

/// <summary>The music control the result popups need (implemented by the sound manager).</summary>
public interface IPopupMusic
{
    /// <summary>Pauses the background music.</summary>
    void PauseBGM();
}

namespace Brickfall.Game.Popups.Contracts;

/// <summary>The roulette popup, told whether this is the daily free spin.</summary>
public interface IRouletteProgressPopup
{
    void CheckProgress(bool _isDailySpin);
}

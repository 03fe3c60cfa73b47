namespace Brickfall.Game.Popups.Contracts;

/// <summary>The star-chest gauge of the main screen, which counts a star that has flown into it.</summary>
public interface IStarChestGauge
{
    void GetStar();
}

namespace Brickfall.Game.Popups.Contracts;

/// <summary>A shine effect on a popup's picture.</summary>
public interface IShiningItem
{
    void StartShine();
}

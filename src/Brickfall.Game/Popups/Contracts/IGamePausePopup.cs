namespace Brickfall.Game.Popups.Contracts;

/// <summary>The pause popup, told to close without resuming play (the stage was cleared).</summary>
public interface IGamePausePopup
{
    bool isOffValue { get; set; }
}

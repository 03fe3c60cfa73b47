namespace Brickfall.Game.Popups.Contracts;

/// <summary>The stage info popup, told which stage it offers.</summary>
public interface IStageInfoPopup
{
    /// <summary>The stage shown and started.</summary>
    void SetStageNumber(int StageNumber);
}

namespace Brickfall.Game.Stage;

/// <summary>The popups a stage run hands over to: the mission guide, item offers, continue offer and results.</summary>
public interface IStagePopups
{
    /// <summary>Opens the mission guide for the stage's mission codes.</summary>
    void OnClickMissionGuid(IReadOnlyList<int> missionCodes);

    /// <summary>Offers to buy a stock item the player has none of (1 to 4).</summary>
    void OnClickBuyItem(int num);

    /// <summary>Offers a continue after the last life is lost.</summary>
    void OnBuyToRemainMove();

    /// <summary>Opens the fail result.</summary>
    void OnMissionFail();

    /// <summary>Opens the clear result.</summary>
    void OnCongratulationClear();
}

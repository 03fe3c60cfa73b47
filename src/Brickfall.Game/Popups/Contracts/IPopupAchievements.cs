namespace Brickfall.Game.Popups.Contracts;

/// <summary>The games-service screen the popup manager opens.</summary>
public interface IPopupAchievements
{
    /// <summary>Shows the achievements screen.</summary>
    void ShowAchievementUI();
}

namespace Brickfall.Game.Popups.Links;

/// <summary>The analytics call the popups make.</summary>
public interface IPopupAnalytics
{
    /// <summary>Logs an event with one string parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);
}

namespace Brickfall.Engine.Platform.Analytics;

/// <summary>
/// An analytics and push-message service. The start-up check completes on a service thread; token and message
/// notifications may too. Events are logged with one string parameter.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; the task completes on a service thread.</summary>
    Task<AnalyticsDependencyStatus> CheckDependenciesAsync();

    /// <summary>Logs an event with one string parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);

    /// <summary>Logs the service's standard login event.</summary>
    void LogLoginEvent();

    /// <summary>Raised with the device's push registration token (a secret: never log it).</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised when a push message arrives.</summary>
    event Action<PushMessage>? MessageReceived;
}

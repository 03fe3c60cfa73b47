namespace Brickfall.Game.Frontend;

/// <summary>
/// The services the start-up sequence starts, one call each: advertising, analytics and push, the language manager
/// and the games service. The service owners register theirs in the host's services; without one nothing starts.
/// </summary>
public interface IStartupServices
{
    /// <summary>Starts the advertising service.</summary>
    void InitAds();

    /// <summary>Starts the analytics and push-message service.</summary>
    void InitPushAnalytics();

    /// <summary>Starts the language manager when one exists.</summary>
    void InitLanguage();

    /// <summary>Starts the games service when one exists.</summary>
    void InitService();
}

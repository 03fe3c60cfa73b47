namespace Brickfall.Game.Frontend;

/// <summary>The start-up services while none is registered: every call does nothing.</summary>
public sealed class NoStartupServices : IStartupServices
{
    /// <summary>The shared instance.</summary>
    public static readonly NoStartupServices Instance = new();

    public void InitAds() { }
    public void InitPushAnalytics() { }
    public void InitLanguage() { }
    public void InitService() { }
}

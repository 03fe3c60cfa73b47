using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The start-up calls on the desktop: the advertising manager, the analytics and push manager, the language manager
/// and the games-service manager start.
/// </summary>
public sealed class GameStartupServices : IStartupServices
{
    public void InitAds() => Services.Ads.AdsManager.GetInstance?.InitAds();
    public void InitPushAnalytics() => PushAnalyticsManager.GetInstance?.Init();
    public void InitLanguage() => LanguageManager.GetInstance?.Init();
    public void InitService() => Services.Games.GameServiceManager.GetInstance?.InitService();
}

using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The start-up calls on the desktop: the advertising manager, the language manager and the games-service manager
/// start; analytics needs no start here (its desktop service is ready once installed).
/// </summary>
public sealed class GameStartupServices : IStartupServices
{
    public void InitAds() => Services.Ads.AdsManager.GetInstance?.InitAds();
    public void InitPushAnalytics() { }
    public void InitLanguage() => LanguageManager.GetInstance?.Init();
    public void InitService() => Services.Games.GameServiceManager.GetInstance?.InitService();
}

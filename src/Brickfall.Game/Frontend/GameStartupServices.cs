using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The start-up calls on the desktop: the advertising manager and the language manager start; analytics and the
/// games service need no start here (their desktop services are ready once installed).
/// </summary>
public sealed class GameStartupServices : IStartupServices
{
    public void InitAds() => Services.Ads.AdsManager.GetInstance?.InitAds();
    public void InitPushAnalytics() { }
    public void InitLanguage() => LanguageManager.GetInstance?.Init();
    public void InitService() { }
}

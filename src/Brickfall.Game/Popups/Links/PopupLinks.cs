using Brickfall.Game.Stage;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.Links;

/// <summary>
/// Finds what the popups talk to in the current host: components of the running scenes (stage, player data,
/// advertising, music, games service) and the host's services (operating system, analytics, addresses).
/// Each is null when missing, and the step that needs it is skipped.
/// </summary>
public static class PopupLinks
{
    private static EngineHost? Host => EngineHost.Current;

    /// <summary>The running stage (as the stage screen's builder registered it), or null outside a stage.</summary>
    public static IPopupStage? Stage => Host is { } host ? host.Scenes.ActiveScene.Get<IPopupStage>() ?? host.Scenes.FindFirst<IPopupStage>() : null;

    /// <summary>The player data, or null.</summary>
    public static IPopupPlayerData? PlayerData => Host?.Scenes.FindFirst<IPopupPlayerData>();

    /// <summary>The advertising manager, or null.</summary>
    public static IPopupAds? Ads => Host?.Scenes.FindFirst<IPopupAds>();

    /// <summary>The games-service screens, or null.</summary>
    public static IPopupAchievements? Achievements
        => Host?.Scenes.FindFirst<IPopupAchievements>() ?? Host?.Services.Get<IPopupAchievements>();

    /// <summary>The operating system, or null.</summary>
    public static IPopupSystem? System => Host?.Services.Get<IPopupSystem>();

    /// <summary>The analytics service, or null.</summary>
    public static IPopupAnalytics? Analytics => Host?.Services.Get<IPopupAnalytics>();

    /// <summary>The configured outside addresses (all empty when none are set).</summary>
    public static PopupAddresses Addresses => Host?.Services.Get<PopupAddresses>() ?? new PopupAddresses();

    /// <summary>Today's local date, or null without an operating-system service.</summary>
    public static DateTime? Today => System?.LocalNow.Date;
}

/*
 * Adapts the host's platform services to the small interfaces the popups use, and registers the
 * adapters in the host's own service table. Install fills only the slots that are still empty, so
 * a link registered beforehand wins and a second call changes nothing already set. The operating
 * system, analytics and address links are skipped when their platform source is missing.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;

namespace Brickfall.Game.Popups.Links;

/// <summary>Lets the popups use the host's platform services: the operating system, analytics and the outside addresses.</summary>
public static class PlatformPopupLinks
{
    /// <summary>
    /// Inside PlatformPopupLinks the plain name System means this class, so the .NET namespace
    /// needs global::System here.
    /// </summary>
    private sealed class System(IOperatingSystemService os) : IPopupSystem
    {
        public void OpenUrl(string url) => os.OpenUrl(url);
        public string DeviceModel => os.DeviceModel;
        public string OperatingSystemText => os.OperatingSystemText;
        public DateTime LocalNow => os.LocalNow;
    }

    private sealed class Analytics(IAnalyticsService analytics) : IPopupAnalytics
    {
        public void LogEvent(string name, string parameterName, string parameterValue)
            => analytics.LogEvent(name, parameterName, parameterValue);
    }

    private sealed class Terms(EngineHost host) : IPopupTerms
    {
        public string? Translate(string termKey)
        {
            // Looked up on each call, so the text comes from the column selected at that moment.
            var l = LocalizationService.For(host);
            return l.Table.TryGet(termKey, l.Column, out var text) ? text : null;
        }
    }

    /// <summary>Installs the popup links over whichever platform services the host has (links already set are kept).</summary>
    public static void Install(EngineHost host)
    {
        if (host.Services.Get<IPopupSystem>() is null && host.Services.Get<IOperatingSystemService>() is { } os)
            host.Services.Set<IPopupSystem>(new System(os));
        if (host.Services.Get<IPopupAnalytics>() is null && host.Services.Get<IAnalyticsService>() is { } analytics)
            host.Services.Set<IPopupAnalytics>(new Analytics(analytics));
        // Needs only the host itself, so no platform service is checked first.
        if (host.Services.Get<IPopupTerms>() is null) host.Services.Set<IPopupTerms>(new Terms(host));
        // The addresses are copied once here; replacing the settings later does not alter them.
        if (host.Services.Get<PopupAddresses>() is null && host.Services.Get<PlatformSettings>() is { } settings)
            host.Services.Set(new PopupAddresses
            {
                StorePage = settings.Links.StorePageAndroid,
                MoreGamesPage = settings.Links.MoreGamesPage,
                SocialPage = settings.Links.SocialPage,
                VideoChannel = settings.Links.VideoChannel,
                PrivacyPolicyPage = settings.Links.PrivacyPolicyPage,
                SupportEmail = settings.Links.SupportEmail,
            });
    }
}

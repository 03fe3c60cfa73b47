namespace Brickfall.Engine.Platform;

/// <summary>Installs the desktop implementations of every platform service into a host.</summary>
public static class DesktopPlatform
{
    /// <summary>
    /// Installs the settings, the house ads, the local games service, the local event log and the desktop operating
    /// system, and pumps their answers and the house-ad clock at the end of every frame. Returns the queue.
    /// </summary>
    public static MainThreadQueue Install(EngineHost host, string dataDirectory, SettingsFile settings, string? applicationVersion = null)
    {
        var platform = PlatformSettings.From(settings, host.Log);
        var queue = new MainThreadQueue(host.Log);
        var ads = new HouseAdvertisingService(platform.Advertising.HouseAdSeconds, host.Log,
            platform.Advertising.HouseAdLoadSeconds, platform.Advertising.HouseAdLoadsFail);
        host.Services.Set(settings);
        host.Services.Set(platform);
        host.Services.Set(queue);
        host.Services.Set<IAdvertisingService>(ads);
        host.Services.Set<IGamesService>(new LocalGamesService(dataDirectory, queue, platform.GamesService, host.Log));
        host.Services.Set<IAnalyticsService>(new LocalEventLog(dataDirectory, log: host.Log));
        host.Services.Set<IOperatingSystemService>(new DesktopOperatingSystem(host.Log, applicationVersion));
        host.FrameEnded += () =>
        {
            ads.Advance(host.Time.FrameDelta);
            queue.Pump();
        };
        return queue;
    }
}

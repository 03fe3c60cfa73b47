using Brickfall.Engine;
using Brickfall.Game.Popups.Links;

namespace Brickfall.Game.Tests.Popups;

/// <summary>Operating system, analytics and advertising doubles that record what the popups asked of them.</summary>
public sealed class TestPlatform : IPopupSystem, IPopupAnalytics
{
    public readonly List<string> OpenedUrls = new();
    public readonly List<(string Name, string Parameter, string Value)> Events = new();

    public DateTime LocalNow { get; set; } = new(2026, 3, 10, 14, 30, 0);
    public string DeviceModel => "Test Model 7";
    public string OperatingSystemText => "TestOS 1.2";
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void LogEvent(string name, string parameterName, string parameterValue) => Events.Add((name, parameterName, parameterValue));
}

/// <summary>The advertising manager's double.</summary>
public sealed class TestAds : Component, IPopupAds
{
    public int BannersHidden;
    public int Interstitials;
    public void HideBanner() => BannersHidden++;
    public void ShowInterstitialAds() => Interstitials++;
}

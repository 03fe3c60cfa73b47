/*
 * Replaces the device-facing services with doubles that act on nothing outside the test. Calls
 * with an effect are kept in lists, flags or counters for assertions, while queries return fixed
 * values, so results do not depend on the machine.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform.Analytics;
using Brickfall.Engine.Platform.OperatingSystem;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Tests.Popups;

/// <summary>Operating system, analytics and advertising doubles that record what the popups asked of them.</summary>
public sealed class TestPlatform : IOperatingSystemService, IAnalyticsService
{
    public readonly List<string> OpenedUrls = new();
    public readonly List<(string Name, string Parameter, string Value)> Events = new();

    /// <summary>
    /// Stands still until a test sets it. The review tests expect stamps of 10 March 2026, so
    /// changing this default breaks them.
    /// </summary>
    public DateTime LocalNow { get; set; } = new(2026, 3, 10, 14, 30, 0);
    public string DeviceModel => "Test Model 7";
    public string OperatingSystemText => "TestOS 1.2";
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void LogEvent(string name, string parameterName, string parameterValue) => Events.Add((name, parameterName, parameterValue));
    public string ApplicationVersion => "1.0.0";
    public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
    public string SystemLanguage => "en-US";
    public void Quit() => QuitRequested = true;
    public bool QuitRequested { get; private set; }
    public Task<AnalyticsDependencyStatus> CheckDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);
    /// <summary>
    /// Stored in the same list as other events, with empty parameter and value.
    /// </summary>
    public void LogLoginEvent() => Events.Add(("login", "", ""));
    /// <summary>
    /// The empty accessors drop each handler, so neither event can ever reach a subscriber.
    /// </summary>
    public event Action<string>? TokenReceived { add { } remove { } }
    public event Action<PushMessage>? MessageReceived { add { } remove { } }
}

/// <summary>The advertising manager's double.</summary>
public sealed class TestAds : Component, IPopupAds
{
    public int BannersHidden;
    public int Interstitials;
    public void HideBanner() => BannersHidden++;
    public void ShowInterstitialAds() => Interstitials++;
}

namespace Brickfall.Engine.Platform.Testing;

/// <summary>An operating system for tests: a settable clock, network and language; opened addresses are recorded.</summary>
public sealed class FakeOperatingSystem : IOperatingSystemService
{
    private readonly List<string> opened = new();

    /// <summary>The local date and time the game sees; tests move it.</summary>
    public DateTime LocalNow { get; set; } = new(2026, 1, 5, 12, 0, 0);

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public string SystemLanguage { get; set; } = "en-US";
    public string DeviceModel { get; set; } = "Test Device";
    public string OperatingSystemText { get; set; } = "Test OS 1.0";
    public string ApplicationVersion { get; set; } = "1.0.0";
    public bool QuitRequested { get; private set; }

    /// <summary>Every address passed to <see cref="OpenUrl"/>, in order (refused or not: tests check what the game asked).</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>Moves the clock on.</summary>
    public void Advance(TimeSpan by) => LocalNow += by;

    public void OpenUrl(string url) => opened.Add(url);

    public void Quit() => QuitRequested = true;
}

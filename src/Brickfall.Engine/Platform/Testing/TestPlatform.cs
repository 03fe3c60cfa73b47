namespace Brickfall.Engine.Platform.Testing;

/// <summary>One set of service doubles installed into a host, for tests: <c>var platform = TestPlatform.Install(host);</c></summary>
public sealed class TestPlatform
{
    private TestPlatform() { }

    public FakeAdvertisingService Advertising { get; } = new();
    public FakeGamesService GamesService { get; } = new();
    public FakeAnalyticsService Analytics { get; } = new();
    public FakeOperatingSystem OperatingSystem { get; } = new();

    /// <summary>Installs fresh doubles (and the given settings, or empty ones) into the host's services.</summary>
    public static TestPlatform Install(EngineHost host, SettingsFile? settings = null)
    {
        var p = new TestPlatform();
        var s = settings ?? SettingsFile.Empty;
        host.Services.Set(s);
        host.Services.Set(PlatformSettings.From(s));
        host.Services.Set<IAdvertisingService>(p.Advertising);
        host.Services.Set<IGamesService>(p.GamesService);
        host.Services.Set<IAnalyticsService>(p.Analytics);
        host.Services.Set<IOperatingSystemService>(p.OperatingSystem);
        return p;
    }
}

using Brickfall.Engine;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>Start-up services that note each call with the frame and the bar's fill at that moment.</summary>
internal sealed class RecordingStartupServices(EngineHost host) : IStartupServices
{
    public List<(string Call, long Frame, float Fill)> Calls { get; } = new();

    private void Note(string call) =>
        Calls.Add((call, host.Time.FrameCount, host.Scenes.FindFirst<LoadingBarController>()?.Fill ?? -1f));

    public void InitAds() => Note(nameof(InitAds));
    public void InitPushAnalytics() => Note(nameof(InitPushAnalytics));
    public void InitLanguage() => Note(nameof(InitLanguage));
    public void InitService() => Note(nameof(InitService));
}

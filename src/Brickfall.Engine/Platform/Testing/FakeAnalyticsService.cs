namespace Brickfall.Engine.Platform.Testing;

/// <summary>An analytics service for tests: records events; the check answers a settable status; tests raise notifications.</summary>
public sealed class FakeAnalyticsService : IAnalyticsService
{
    private readonly List<(string Name, string Parameter, string Value)> events = new();

    /// <summary>What the start-up check reports.</summary>
    public AnalyticsDependencyStatus CheckResult { get; set; } = AnalyticsDependencyStatus.Available;

    /// <summary>How many start-up checks were asked for.</summary>
    public int CheckCount { get; private set; }

    /// <summary>How many login events were logged.</summary>
    public int LoginEvents { get; private set; }

    /// <summary>The logged events in order.</summary>
    public IReadOnlyList<(string Name, string Parameter, string Value)> Events => events;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    /// <summary>Completes on a worker thread, as the real check does.</summary>
    public Task<AnalyticsDependencyStatus> CheckDependenciesAsync()
    {
        CheckCount++;
        var result = CheckResult;
        return Task.Run(() => result);
    }

    public void LogEvent(string name, string parameterName, string parameterValue) => events.Add((name, parameterName, parameterValue));

    public void LogLoginEvent() => LoginEvents++;

    /// <summary>Raises the registration-token notification.</summary>
    public void RaiseToken(string token) => TokenReceived?.Invoke(token);

    /// <summary>Raises the message notification.</summary>
    public void RaiseMessage(PushMessage message) => MessageReceived?.Invoke(message);

    /// <summary>True when anyone listens for tokens and messages (the game subscribes after a good check).</summary>
    public bool HasSubscribers => TokenReceived is not null && MessageReceived is not null;
}

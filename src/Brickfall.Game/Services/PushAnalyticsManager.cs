using System.Collections.Concurrent;
using System.Text;
using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// Starts the analytics and push service once at start-up and writes what it receives to the log. The service's
/// start-up check and its notifications may finish on its own threads; their results are taken up here on the
/// main thread, the next frame. The registration token is a secret: its arrival is logged, never its value.
/// </summary>
public sealed class PushAnalyticsManager : Singleton<PushAnalyticsManager>
{
    /// <summary>The service, set by the builder.</summary>
    public IAnalyticsService? analytics;

    private Task<AnalyticsDependencyStatus>? check;
    private bool started, subscribed;
    private readonly ConcurrentQueue<Action> received = new();

    /// <summary>The start-up check while it runs (taken up at the first frame after it completes).</summary>
    public Task? PendingCheck => check;

    /// <summary>True once the check passed and the notifications are followed.</summary>
    public bool IsActive => subscribed;

    /// <summary>Makes the run-long manager over the service.</summary>
    public static PushAnalyticsManager Create(EngineHost host, IAnalyticsService analytics)
    {
        var go = GameObject.Create("PushAnalyticsManager");
        host.Scenes.DontDestroyOnLoad(go);
        var manager = go.AddComponent<PushAnalyticsManager>();
        manager.analytics = analytics;
        host.Scenes.Persistent.Set(manager);
        return manager;
    }

    /// <summary>Starts the service's dependency check (once a run).</summary>
    public void Init()
    {
        if (started) return;
        started = true;
        if (analytics is null)
        {
            Host.Log.Error("Analytics: no service is installed; events and push messages are off.");
            return;
        }
        check = analytics.CheckDependenciesAsync();
    }

    protected override void Update()
    {
        if (check is { IsCompleted: true } done)
        {
            check = null;
            Checked(done.IsCompletedSuccessfully ? done.Result : AnalyticsDependencyStatus.UnavailableOther);
        }
        while (received.TryDequeue(out var note)) note();
    }

    protected override void OnDestroy()
    {
        if (!subscribed || analytics is null) return;
        analytics.TokenReceived -= QueueToken;
        analytics.MessageReceived -= QueueMessage;
    }

    private void Checked(AnalyticsDependencyStatus status)
    {
        if (status != AnalyticsDependencyStatus.Available || analytics is null)
        {
            Host.Log.Error("Analytics: the service cannot start (" + status + "); events and push messages are off.");
            return;
        }
        analytics.LogLoginEvent();
        analytics.TokenReceived += QueueToken;
        analytics.MessageReceived += QueueMessage;
        subscribed = true;
    }

    // Notifications may come on the service's thread: they wait for the main thread's log.
    private void QueueToken(string token) => received.Enqueue(() => OnTokenReceived(token));

    private void QueueMessage(PushMessage message) => received.Enqueue(() => OnMessageReceived(message));

    /// <summary>A registration token arrived; the token itself stays out of the log.</summary>
    public void OnTokenReceived(string token) => Host.Log.Info("Received Registration Token: ");

    /// <summary>A push message arrived: its sender, its notification and its data, one log line each.</summary>
    public void OnMessageReceived(PushMessage message)
    {
        var log = Host.Log;
        log.Info("Received a new message from: " + OneLine(message.From));
        if (message.Notification is { } note)
        {
            log.Info("title: " + OneLine(note.Title));
            log.Info("body: " + OneLine(note.Body));
        }
        if (!string.IsNullOrEmpty(message.From)) log.Info("from: " + OneLine(message.From));
        if (message.Data is { Count: > 0 } data)
        {
            log.Info("data:");
            foreach (var (key, value) in data) log.Info("  " + OneLine(key) + ": " + OneLine(value));
        }
    }

    // Outside text never starts a log line of its own.
    private static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (var c in text) sb.Append(char.IsControl(c) ? ' ' : c);
        return sb.ToString();
    }
}

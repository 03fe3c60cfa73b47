using System.Text;
using System.Text.Json;

namespace Brickfall.Engine.Platform.Analytics;

/// <summary>
/// The desktop's analytics: events appended to "analytics.jsonl" in the data directory, one JSON object a line:
/// {"time":"2026-12-23T10:15:00.000+01:00","event":"Stage_Start","parameters":{"StageNumber":"7"}}; the login event
/// is named "login" with no parameters. The start-up check tries to open the file. There is no push channel on the
/// desktop, so the token and message notifications are never raised.
/// </summary>
public sealed class LocalEventLog : IAnalyticsService
{
    /// <summary>The log's file name in the data directory.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Past this size the log moves to "analytics.1.jsonl" (replacing an older one) and starts afresh.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>The event name written for the standard login event.</summary>
    public const string LoginEventName = "login";

    private readonly TimeProvider clock;
    private readonly Log? log;
    private readonly object gate = new();
    private bool failedOnce;

    public LocalEventLog(string dataDirectory, TimeProvider? clock = null, Log? log = null)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        this.clock = clock ?? TimeProvider.System;
        this.log = log;
    }

    /// <summary>The file the events go to.</summary>
    public string FilePath { get; }

    public event Action<string>? TokenReceived { add { } remove { } }
    public event Action<PushMessage>? MessageReceived { add { } remove { } }

    public Task<AnalyticsDependencyStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            lock (gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using var _ = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            }
            return AnalyticsDependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return AnalyticsDependencyStatus.UnavailableOther;
        }
    });

    public void LogEvent(string name, string parameterName, string parameterValue)
        => Append(name, new Dictionary<string, string> { [parameterName ?? ""] = parameterValue ?? "" });

    public void LogLoginEvent() => Append(LoginEventName, new Dictionary<string, string>());

    /// <summary>The line written for an event (exposed so its format is tested in one place).</summary>
    public static string FormatLine(DateTimeOffset time, string name, IReadOnlyDictionary<string, string> parameters)
    {
        using var buffer = new MemoryStream();
        // Relaxed escaping keeps '+' and non-ASCII readable; quotes and control characters are still escaped.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Append(string name, IReadOnlyDictionary<string, string> parameters)
    {
        var line = FormatLine(clock.GetLocalNow(), name ?? "", parameters) + "\n";
        try
        {
            lock (gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                var info = new FileInfo(FilePath);
                if (info.Exists && info.Length >= MaxBytes)
                    File.Move(FilePath, Path.ChangeExtension(FilePath, ".1.jsonl"), overwrite: true);
                File.AppendAllText(FilePath, line, new UTF8Encoding(false));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An analytics failure must never stop the game; say so once.
            if (!failedOnce) log?.Error($"Analytics log {FilePath} could not be written ({e.GetType().Name}).");
            failedOnce = true;
        }
    }
}

namespace Brickfall.Engine.Diagnostics;

/// <summary>The engine's plain-text log: lines go to the sinks and are kept for tests to read.</summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly HashSet<string> once = new();

    /// <summary>Where lines go besides the kept list (the desktop writes them to standard error).</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Every line written so far.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Writes a line.</summary>
    public void Info(string message) => Write(message);

    /// <summary>Raised with every line marked as an error, after it is written (the headless host fails a test on it).</summary>
    public event Action<string>? ErrorWritten;

    /// <summary>Writes a line marked as an error.</summary>
    public void Error(string message)
    {
        var line = "ERROR: " + message;
        Write(line);
        ErrorWritten?.Invoke(line);
    }

    /// <summary>Writes a line only the first time it is asked for.</summary>
    public void Once(string message)
    {
        if (once.Add(message)) Write(message);
    }

    private void Write(string message)
    {
        lock (lines)
        {
            if (lines.Count > 5000) lines.RemoveRange(0, 1000);
            lines.Add(message);
        }
        Sink?.Invoke(message);
    }
}

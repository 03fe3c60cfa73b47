using System.Text;

namespace Brickfall.Scripting;

/// <summary>
/// Chooses each frame's input: the script's events when one is played (the window's own input is ignored so a
/// replay cannot be disturbed), otherwise the window's. Every event given to the host is counted and, when recording,
/// written in the script format. Recorded positions go through the same canvas round trip a replay makes, so the
/// recorded run and its replay feed the host identical values. A recording that cannot be written is dropped with
/// one log line; the game goes on.
/// </summary>
public sealed class InputRouter
{
    private readonly ScreenMapping screen;
    private readonly InputScript? script;
    private readonly Action<string>? logError;
    private TextWriter? record;

    public InputRouter(ScreenMapping screen, InputScript? script, TextWriter? record, Action<string>? logError = null)
    {
        this.screen = screen;
        this.script = script;
        this.record = record;
        this.logError = logError;
    }

    /// <summary>Events given to the host so far, by kind.</summary>
    public InputCounters Counters { get; } = new();

    /// <summary>The events for frame <paramref name="frame"/>, given the window's own events (window pixels).</summary>
    public IEnumerable<InputEvent> Route(long frame, IReadOnlyList<InputEvent> live)
    {
        var chosen = script is not null ? script.At(frame) : live.Select(e => ToScript(frame, e)).ToList();
        var result = new List<InputEvent>(chosen.Count);
        var typed = new StringBuilder();
        foreach (var s in chosen)
        {
            var e = s.ToInput(screen);
            Counters.Count(e);
            result.Add(e);
            if (s.Kind == InputEventKind.Text)
            {
                typed.Append(s.Character);
                continue;
            }
            Flush(frame, typed);
            Write(InputScript.Format(s));
        }
        Flush(frame, typed);
        return result;
    }

    private void Flush(long frame, StringBuilder typed)
    {
        if (typed.Length == 0) return;
        Write(InputScript.FormatText(frame, typed.ToString()));
        typed.Clear();
    }

    private void Write(string line)
    {
        if (record is null) return;
        try
        {
            record.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            record = null;
            logError?.Invoke($"The recording stopped: {ex.Message}");
        }
    }

    private ScriptEvent ToScript(long frame, InputEvent e) =>
        new(frame, e.Kind, IsPositioned(e.Kind) ? screen.ScreenToCanvas(e.Position) : default, e.Wheel, e.Key, e.Character);

    private static bool IsPositioned(InputEventKind k) =>
        k is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.Wheel
            or InputEventKind.PointerHover;
}

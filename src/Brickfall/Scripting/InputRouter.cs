namespace Brickfall.Scripting;

/// <summary>
/// Chooses each frame's input: the script's events when one is played (the window's own input is ignored so a
/// replay cannot be disturbed), otherwise the window's. Every event given to the host is counted and, when recording,
/// written in the script format. Recorded positions go through the same canvas round trip a replay makes, so the
/// recorded run and its replay feed the host identical values.
/// </summary>
public sealed class InputRouter
{
    private readonly ScreenMapping screen;
    private readonly InputScript? script;
    private readonly TextWriter? record;

    public InputRouter(ScreenMapping screen, InputScript? script, TextWriter? record)
    {
        this.screen = screen;
        this.script = script;
        this.record = record;
    }

    /// <summary>Events given to the host so far, by kind.</summary>
    public InputCounters Counters { get; } = new();

    /// <summary>The events for frame <paramref name="frame"/>, given the window's own events (window pixels).</summary>
    public IEnumerable<InputEvent> Route(long frame, IReadOnlyList<InputEvent> live)
    {
        var chosen = script is not null ? script.At(frame) : live.Select(e => ToScript(frame, e)).ToList();
        var result = new List<InputEvent>(chosen.Count);
        foreach (var s in chosen)
        {
            var e = s.ToInput(screen);
            Counters.Count(e);
            record?.WriteLine(InputScript.Format(s));
            result.Add(e);
        }
        return result;
    }

    private ScriptEvent ToScript(long frame, InputEvent e) =>
        new(frame, e.Kind, IsPositioned(e.Kind) ? screen.ScreenToCanvas(e.Position) : default, e.Wheel, e.Key, e.Character);

    private static bool IsPositioned(InputEventKind k) =>
        k is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.Wheel;
}

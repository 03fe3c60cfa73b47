namespace Brickfall.Scripting;

/// <summary>How many input events of each kind the host was given, for the run report.</summary>
public sealed class InputCounters
{
    private readonly Dictionary<InputEventKind, long> counts = Enum.GetValues<InputEventKind>().ToDictionary(k => k, _ => 0L);

    /// <summary>Counts one event.</summary>
    public void Count(InputEvent e) => counts[e.Kind]++;

    /// <summary>Events of a kind so far.</summary>
    public long this[InputEventKind kind] => counts[kind];

    /// <summary>The counts by report name ("pointerDown", "keyDown", ...).</summary>
    public Dictionary<string, long> ToReport() =>
        counts.ToDictionary(p => char.ToLowerInvariant(p.Key.ToString()[0]) + p.Key.ToString()[1..], p => p.Value);
}

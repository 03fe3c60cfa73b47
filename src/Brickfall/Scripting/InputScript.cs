using System.Globalization;
using System.Numerics;
using System.Text;

namespace Brickfall.Scripting;

/// <summary>
/// The timed input format of --script and --record: one event per line, "#" starts a comment.
/// <code>
/// 12 down 375 1100     finger press at a canvas point, into frame 12
/// 13 move 400 1100     drag
/// 20 up 400 1100       release
/// 21 hover 300 500      mouse moved with no button held
/// 21 wheel -1 375 600  mouse wheel
/// 30 key Escape        key press and release (keydown / keyup for each half)
/// 31 text "stage 7"    typed characters, with \" and \\ escaped
/// </code>
/// Canvas units: 750 × 1334, origin top-left, y down. Numbers are written so they read back exactly.
/// </summary>
public sealed class InputScript
{
    private readonly Dictionary<long, List<ScriptEvent>> byFrame;

    public InputScript(IEnumerable<ScriptEvent> events)
    {
        Events = events.OrderBy(e => e.Frame).ToList();
        byFrame = Events.GroupBy(e => e.Frame).ToDictionary(g => g.Key, g => g.ToList());
    }

    /// <summary>Every event in frame order (the file's order within a frame).</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>The events that go into a frame.</summary>
    public IReadOnlyList<ScriptEvent> At(long frame) => byFrame.TryGetValue(frame, out var l) ? l : [];

    /// <summary>Largest script file read: an hour of recorded play with the finger moving every frame is about 5 MB.</summary>
    public const long MaxBytes = 16L << 20;

    /// <summary>
    /// Reads a script file; a bad line throws <see cref="FormatException"/> naming the file and line, a file that
    /// cannot be read or is larger than <see cref="MaxBytes"/> an <see cref="IOException"/> saying why.
    /// </summary>
    public static InputScript Load(string path) => Parse(Running.InputFile.ReadText(path, MaxBytes), Path.GetFileName(path));

    /// <summary>Parses script text.</summary>
    public static InputScript Parse(string text, string source = "script")
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            try
            {
                ParseLine(lines[n].TrimEnd('\r'), events);
            }
            catch (FormatException ex)
            {
                throw new FormatException($"{source}:{n + 1}: {ex.Message}");
            }
        }
        return new InputScript(events);
    }

    private static void ParseLine(string line, List<ScriptEvent> into)
    {
        var body = StripComment(line).Trim();
        if (body.Length == 0) return;
        var parts = body.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException($"expected \"<frame> <action> ...\", got \"{body}\"");
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new FormatException($"the frame must be a whole number from 1, not \"{parts[0]}\"");
        var action = parts[1].ToLowerInvariant();
        var rest = parts.Length > 2 ? parts[2] : "";
        switch (action)
        {
            case "down" or "move" or "up" or "hover":
                var (x, y) = Point(rest, 2, action);
                var kind = action switch
                {
                    "down" => InputEventKind.PointerDown, "move" => InputEventKind.PointerMove,
                    "hover" => InputEventKind.PointerHover, _ => InputEventKind.PointerUp,
                };
                into.Add(new ScriptEvent(frame, kind, new Vector2(x, y)));
                break;
            case "wheel":
                var w = Numbers(rest, 3, "wheel DELTA X Y");
                into.Add(new ScriptEvent(frame, InputEventKind.Wheel, new Vector2(w[1], w[2]), Wheel: w[0]));
                break;
            case "key" or "keydown" or "keyup":
                var key = KeyName(rest);
                if (action != "keyup") into.Add(new ScriptEvent(frame, InputEventKind.KeyDown, Key: key));
                if (action != "keydown") into.Add(new ScriptEvent(frame, InputEventKind.KeyUp, Key: key));
                break;
            case "text":
                foreach (var ch in Unquote(rest)) into.Add(new ScriptEvent(frame, InputEventKind.Text, Character: ch));
                break;
            default:
                throw new FormatException($"unknown action \"{parts[1]}\" (down, move, up, hover, wheel, key, keydown, keyup, text)");
        }
    }

    private static (float, float) Point(string rest, int count, string action)
    {
        var v = Numbers(rest, count, $"{action} X Y");
        return (v[0], v[1]);
    }

    private static float[] Numbers(string rest, int count, string shape)
    {
        var parts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new FormatException($"expected \"<frame> {shape}\"");
        var values = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
                throw new FormatException($"\"{parts[i]}\" is not a number");
        return values;
    }

    private static Key KeyName(string rest)
    {
        var name = rest.Trim();
        // Enum.TryParse also takes numbers; only names are keys.
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-' ||
            !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
            throw new FormatException($"unknown key \"{name}\" ({string.Join(", ", Enum.GetNames<Key>().Skip(1))})");
        return key;
    }

    private static string StripComment(string line)
    {
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\' && quoted) i++;
            else if (line[i] == '"') quoted = !quoted;
            else if (line[i] == '#' && !quoted) return line[..i];
        }
        return line;
    }

    private static string Unquote(string s)
    {
        s = s.Trim();
        if (s.Length < 2 || s[0] != '"' || s[^1] != '"') throw new FormatException("text must be in double quotes");
        var sb = new StringBuilder();
        for (var i = 1; i < s.Length - 1; i++)
        {
            var c = s[i];
            if (c == '"') throw new FormatException("a quote inside text must be written \\\"");
            if (c == '\\')
            {
                if (i + 1 >= s.Length - 1 || (s[i + 1] != '"' && s[i + 1] != '\\')) throw new FormatException("only \\\" and \\\\ may follow a backslash");
                c = s[++i];
            }
            sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>The script line for one event (key and text events one half or one character per line).</summary>
    public static string Format(ScriptEvent e)
    {
        var f = e.Frame.ToString(CultureInfo.InvariantCulture);
        return e.Kind switch
        {
            InputEventKind.PointerDown => $"{f} down {N(e.Canvas.X)} {N(e.Canvas.Y)}",
            InputEventKind.PointerMove => $"{f} move {N(e.Canvas.X)} {N(e.Canvas.Y)}",
            InputEventKind.PointerUp => $"{f} up {N(e.Canvas.X)} {N(e.Canvas.Y)}",
            InputEventKind.PointerHover => $"{f} hover {N(e.Canvas.X)} {N(e.Canvas.Y)}",
            InputEventKind.Wheel => $"{f} wheel {N(e.Wheel)} {N(e.Canvas.X)} {N(e.Canvas.Y)}",
            InputEventKind.KeyDown => $"{f} keydown {e.Key}",
            InputEventKind.KeyUp => $"{f} keyup {e.Key}",
            _ => $"{f} text \"{(e.Character is '"' or '\\' ? "\\" : "")}{e.Character}\"",
        };
    }

    /// <summary>The script line for characters typed in one frame (kept together so a character outside the basic plane stays whole).</summary>
    public static string FormatText(long frame, string text) =>
        $"{frame.ToString(CultureInfo.InvariantCulture)} text \"{text.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"";

    // Shortest text that reads back as the same float.
    private static string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}

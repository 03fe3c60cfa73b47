/*
 * Turns the argument list into a ProgramOptions record or one error message. Parse walks the
 * arguments once from left to right, replacing the immutable record as options are accepted, and
 * returns at the first problem. Rules that involve several options wait until the loop has ended,
 * so the order in which options are typed does not matter to them. Int and SamePath hold the
 * number and path comparisons. A new option taking a value needs an entry in Valued and a case in
 * the switch.
 */
using System.Globalization;

namespace Brickfall.CommandLine;

/// <summary>
/// Reads the command line: "--name value" or "--name=value". Anything unknown, missing, repeated or out of range
/// is refused with a message naming the option, so the program can print the usage and stop.
/// </summary>
public static class CommandLineParser
{
    /// <summary>Highest stage number.</summary>
    public const int LastStage = 500;

    /// <summary>Highest stage number the editor opens (its files may go beyond the game's stages).</summary>
    public const int LastEditorStage = 99999;

    private static readonly HashSet<string> Flags = ["--autoplay", "--gallery", "--help", "--headless"];
    private static readonly HashSet<string> Valued =
        ["--stage", "--script", "--record", "--report", "--data-dir", "--screenshot", "--at-frame", "--frames", "--seed", "--layout"];
    /// <summary>
    /// These options skip the duplicate check because they come in pairs, one pair per screenshot.
    /// </summary>
    private static readonly HashSet<string> Repeatable = ["--screenshot", "--at-frame"];

    /// <summary>The options, or the first problem with the command line.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new ProgramOptions();
        var seen = new HashSet<string>();
        var shots = new List<string>();
        var shotFrames = new List<long>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            // Splitting at the first '=' lets a value contain more of them: "--report=a=b.json"
            // gives the name "--report" and the value "a=b.json". The test eq > 2 demands at least
            // one character after the dashes, so "--=x" stays whole and is refused as unknown.
            var eq = arg.IndexOf('=');
            var inline = arg.StartsWith("--", StringComparison.Ordinal) && eq > 2;
            if (inline) (name, value) = (arg[..eq], arg[(eq + 1)..]);

            // Handled ahead of the two option sets because its value may be absent, which neither
            // set allows for.
            if (name == "--editor")
            {
                if (!seen.Add(name)) return CommandLineResult.Fail("--editor is given twice.");
                // The stage number is optional: a following word that is not an option is taken as it.
                if (!inline && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                // Without a number Stage is left alone, so it keeps its default of 1 or what an
                // earlier --stage set.
                if (value.Length == 0) o = o with { Editor = true };
                else if (Int(value, 1, LastEditorStage, out var edited)) o = o with { Editor = true, Stage = (int)edited };
                else return CommandLineResult.Fail($"--editor takes a stage number from 1 to {LastEditorStage}, not \"{value}\".");
                continue;
            }
            if (Flags.Contains(name))
            {
                if (inline) return CommandLineResult.Fail($"{name} takes no value.");
                if (!seen.Add(name)) return CommandLineResult.Fail($"{name} is given twice.");
                o = name switch
                {
                    "--autoplay" => o with { Autoplay = true },
                    "--gallery" => o with { Gallery = true },
                    "--headless" => o with { Headless = true },
                    _ => o with { Help = true },
                };
                continue;
            }
            // A stray word that no option consumed also ends here, since it is in neither set.
            if (!Valued.Contains(name)) return CommandLineResult.Fail($"Unknown option \"{arg}\".");
            // The order of the tests matters: a repeatable name short-circuits before it can be
            // added to seen.
            if (!Repeatable.Contains(name) && !seen.Add(name)) return CommandLineResult.Fail($"{name} is given twice.");
            // Just a double dash marks an option, so "--seed -5" reads -5 as the value. A value
            // that itself begins with "--" has to be given in the "--name=value" form.
            if (!inline)
            {
                // A following option is a forgotten value, not a file called "--frames".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return CommandLineResult.Fail($"{name} needs a value.");
                value = args[++i];
            }
            // Reached with an empty value by "--report=" or by an empty quoted argument.
            if (value.Length == 0) return CommandLineResult.Fail($"{name} needs a value.");

            string? error = null;
            switch (name)
            {
                case "--stage":
                    // DirectStage records that the stage was asked for, which the number alone
                    // cannot show because Stage is 1 by default.
                    if (Int(value, 1, LastStage, out var stage)) o = o with { Stage = (int)stage, DirectStage = true };
                    else error = $"--stage must be a stage number from 1 to {LastStage}, not \"{value}\".";
                    break;
                case "--seed":
                    // The bounds are those of int, so the cast loses nothing and negative seeds
                    // are accepted.
                    if (Int(value, int.MinValue, int.MaxValue, out var seed)) o = o with { Seed = (int)seed };
                    else error = $"--seed must be a whole number, not \"{value}\".";
                    break;
                case "--frames":
                    // Zero is refused because Frames == 0 already means "no frame limit" in the
                    // checks below and in ProgramOptions.
                    if (Int(value, 1, int.MaxValue, out var frames)) o = o with { Frames = frames };
                    else error = $"--frames must be a positive whole number, not \"{value}\".";
                    break;
                case "--at-frame":
                    if (Int(value, 1, int.MaxValue, out var at)) shotFrames.Add(at);
                    else error = $"--at-frame must be a positive whole number, not \"{value}\".";
                    break;
                case "--screenshot": shots.Add(value); break;
                case "--script": o = o with { ScriptFile = value }; break;
                case "--record": o = o with { RecordFile = value }; break;
                case "--report": o = o with { ReportFile = value }; break;
                case "--data-dir": o = o with { DataDir = value }; break;
                case "--layout": o = o with { Layout = value }; break;
            }
            if (error is not null) return CommandLineResult.Fail(error);
        }

        // Files and frames are gathered in separate lists and paired by position, so equal counts
        // are required before shotFrames[k] is read. "--screenshot a.png --screenshot b.png
        // --at-frame 10 --at-frame 20" takes a.png at 10 and b.png at 20.
        if (shots.Count != shotFrames.Count)
            return CommandLineResult.Fail($"Each --screenshot needs its --at-frame ({shots.Count} screenshots, {shotFrames.Count} frames).");
        var requests = shots.Select((f, k) => new ScreenshotRequest(f, shotFrames[k])).ToList();
        // A screenshot on the last frame itself passes: with --frames 100, frame 100 is accepted
        // and 101 refused.
        if (o.Frames > 0 && requests.FirstOrDefault(r => r.Frame > o.Frames) is { } late)
            return CommandLineResult.Fail($"--at-frame {late.Frame} comes after the last frame (--frames {o.Frames}).");
        if (o.ScriptFile is not null && o.RecordFile is not null && SamePath(o.ScriptFile, o.RecordFile))
            return CommandLineResult.Fail("--record must not overwrite the --script file.");
        if (o.Headless && requests.Count > 0)
            return CommandLineResult.Fail("--screenshot needs the window; it cannot be used with --headless.");
        // A headless run has no window to close, so something else must end it. "--headless
        // --autoplay" alone is refused, while adding --stage 3 or a layout satisfies the rule.
        if (o.Headless && o.Frames == 0 && o.ScriptFile is null && !(o.Autoplay && (o.DirectStage || o.Layout is not null)))
            return CommandLineResult.Fail("--headless needs an end: --frames N, a --script, or --autoplay with --stage or --layout.");
        return CommandLineResult.Ok(o with { Screenshots = requests });
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, so "+5" passes while "1.5", "1,000" and " 5"
    /// fail. Parsing as long lets a number just beyond int reach the range test, and one too big
    /// for long simply returns false. Use value only after a true result.
    /// </summary>
    private static bool Int(string s, long min, long max, out long value) =>
        long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Both paths are made absolute first, so "run.txt" and "./run.txt" count as the same file. The
    /// comparison is case-sensitive.
    /// </summary>
    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);
}

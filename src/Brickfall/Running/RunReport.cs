using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfall.Running;

/// <summary>
/// The --report file: the game's own summary with the program's view of the run under "run" (frames, how it
/// ended, window size, the input the host received, any fault). Written whole or not at all.
/// </summary>
public static class RunReport
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Builds the report; a fault while the game reports is recorded rather than thrown.</summary>
    public static Dictionary<string, object?> Build(Func<Dictionary<string, object?>> game, Dictionary<string, object?> run)
    {
        Dictionary<string, object?> report;
        try
        {
            report = new Dictionary<string, object?>(game());
        }
        catch (Exception ex)
        {
            report = new Dictionary<string, object?> { ["reportError"] = ex.Message };
        }
        report["run"] = run;
        return report;
    }

    /// <summary>The report as JSON text; a game value that cannot be written leaves the run part and the reason.</summary>
    public static string ToJson(Dictionary<string, object?> report)
    {
        try
        {
            return JsonSerializer.Serialize(report, Json);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            var fallback = new Dictionary<string, object?> { ["reportError"] = ex.Message, ["run"] = report.GetValueOrDefault("run") };
            return JsonSerializer.Serialize(fallback, Json);
        }
    }

    /// <summary>Writes the report file through a temporary file, so a reader never sees half of it.</summary>
    public static void Write(string path, Dictionary<string, object?> report)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = full + ".tmp";
        File.WriteAllText(tmp, ToJson(report));
        File.Move(tmp, full, overwrite: true);
    }
}

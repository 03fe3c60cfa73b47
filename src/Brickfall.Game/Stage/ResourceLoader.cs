using System.Text;
using System.Text.Json;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Reads records from JSON resources and files and writes layout text to files.</summary>
public static class ResourceLoader<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>The record in the read-only text resource of that name; null when it is absent or unreadable (logged).</summary>
    public static T? LoadResource(string filename)
    {
        var host = EngineHost.Current;
        var text = host?.Resources.Load(filename);
        if (text is null) return null;
        if (TryParse(text, out var record, out var error)) return record;
        host!.Log.Error($"{filename}: {error}");
        return null;
    }

    /// <summary>Parses JSON text into a new record; false with a readable reason when it is not a JSON object of the record.</summary>
    public static bool TryParse(string text, out T? record, out string error)
    {
        record = null;
        error = "";
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            if (record is null)
            {
                error = "not a JSON object";
                return false;
            }
            return true;
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}, position {e.BytePositionInLine + 1})" : "";
            error = $"not valid layout JSON{where}: {FirstSentence(e.Message)}";
            return false;
        }
        catch (NotSupportedException e)
        {
            error = $"not valid layout JSON: {FirstSentence(e.Message)}";
            return false;
        }
    }

    /// <summary>Writes the text unchanged (UTF-8, no byte-order mark) as "{stageNum:D4}.json" in the save folder.</summary>
    public static void SaveMapInfo(string contents, int stageNum) =>
        WriteReplacing(SavePathOf(stageNum), contents, new UTF8Encoding(false));

    /// <summary>Where <see cref="SaveMapInfo"/> writes a stage: "{stageNum:D4}.json" in the save folder.</summary>
    public static string SavePathOf(int stageNum) =>
        Path.Combine(Settings?.SaveDirectory ?? Directory.GetCurrentDirectory(), $"{stageNum:D4}.json");

    /// <summary>
    /// The record in raw-asset directory + "/MapData/" + name + ".json"; null when the file is missing or the name
    /// would leave that folder. Other read errors propagate.
    /// </summary>
    public static T? LoadDataSA(string filename)
    {
        if (!IsPlainName(filename))
        {
            EngineHost.Current?.Log.Error($"Refused layout name \"{filename}\": it must be a plain file name.");
            return null;
        }
        var path = Path.Combine(RawAssetDirectory, "MapData", filename + ".json");
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path);
        if (TryParse(text, out var record, out var error)) return record;
        EngineHost.Current?.Log.Error($"{path}: {error}");
        return null;
    }

    /// <summary>Writes the text and a newline as UTF-16 little-endian with byte-order mark to the raw-asset MapData folder.</summary>
    public static void SaveMapInfoSA(string contents, int stageNum)
    {
        var dir = Path.Combine(RawAssetDirectory, "MapData");
        Directory.CreateDirectory(dir);
        WriteReplacing(Path.Combine(dir, $"{stageNum:D4}.json"), contents + "\n", new UnicodeEncoding(false, true));
    }

    private static ResourceLoaderSettings? Settings => EngineHost.Current?.Record<ResourceLoaderSettings>();

    private static string RawAssetDirectory
        => Settings?.RawAssetDirectory ?? EngineHost.Current?.Resources.Root ?? TextResources.DefaultRoot;

    private static bool IsPlainName(string name)
        => !string.IsNullOrWhiteSpace(name) && name != "." && !name.Contains("..")
           && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    // Written beside the target and moved over it, so a failed write never leaves half a file.
    private static void WriteReplacing(string path, string text, Encoding encoding)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, text, encoding);
        File.Move(temp, path, overwrite: true);
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut > 0 ? message[..(cut + 1)] : message;
    }
}

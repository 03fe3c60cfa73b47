using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brickfall.Engine.Platform.Settings;

/// <summary>
/// The run's settings: a JSON object of named sections, read once at start-up from the shipped defaults file and
/// overlaid by an optional file in the data directory (objects merge key by key, other values replace).
/// A missing or broken file is reported in the log and leaves the other file's values in force; values are never logged.
/// </summary>
public sealed class SettingsFile
{
    /// <summary>The file name used both in the content folder and in the data directory.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly JsonObject defaults;
    private readonly JsonObject merged;
    private readonly List<string> problems = new();
    private readonly HashSet<string> overridden;

    private SettingsFile(JsonObject defaults, JsonObject merged, IEnumerable<string>? overriddenSections = null)
    {
        this.defaults = defaults;
        this.merged = merged;
        overridden = new HashSet<string>(overriddenSections ?? [], StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>What went wrong while reading (also written to the log); empty when both files were sound.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Settings with no values at all (every section reads as its built-in defaults).</summary>
    public static SettingsFile Empty => new(new JsonObject(), new JsonObject());

    /// <summary>Reads the settings of a run: content/settings.json overlaid by the data directory's settings.json.</summary>
    public static SettingsFile LoadForRun(string contentRoot, string dataDirectory, Log log)
        => Load(Path.Combine(contentRoot, FileName), Path.Combine(dataDirectory, FileName), log);

    /// <summary>
    /// Reads the defaults file (expected to exist) and the override file (optional: its absence is not reported).
    /// </summary>
    public static SettingsFile Load(string? defaultsPath, string? overridePath, Log log)
    {
        var messages = new List<string>();
        var baseValues = defaultsPath is null ? new JsonObject() : ReadObject(defaultsPath, required: true, messages) ?? new JsonObject();
        var overlay = overridePath is null ? null : ReadObject(overridePath, required: false, messages);
        var merged = (JsonObject)baseValues.DeepClone();
        if (overlay is not null) Merge(merged, overlay);
        var file = new SettingsFile(baseValues, merged, overlay?.Select(p => p.Key));
        foreach (var m in messages) file.Report(m, log);
        return file;
    }

    /// <summary>Settings from JSON text (tests and tools); broken text gives empty settings and a logged problem.</summary>
    public static SettingsFile FromJson(string json, Log? log = null)
    {
        var messages = new List<string>();
        var values = ParseObject(json, "the given settings", messages) ?? new JsonObject();
        var file = new SettingsFile(values, (JsonObject)values.DeepClone());
        foreach (var m in messages) file.Report(m, log);
        return file;
    }

    /// <summary>
    /// A section as a record. If the merged values do not fit the record, the defaults file's section is used; if that
    /// does not fit either (or is absent), the record's own defaults. Each fallback is logged, without values.
    /// </summary>
    public T Section<T>(string name, Log? log = null) where T : class, new()
    {
        if (TryRead<T>(merged, name, out var value)) return value;
        Report($"Settings: section \"{name}\" has the wrong shape; the shipped values are used.", log);
        if (TryRead<T>(defaults, name, out value)) return value;
        Report($"Settings: the shipped section \"{name}\" has the wrong shape; built-in defaults are used.", log);
        return new T();
    }

    /// <summary>
    /// A section read from the shipped defaults alone, for values an overlay must never change (the save's keys).
    /// An overlay that holds the section is reported once, without its values.
    /// </summary>
    public T ShippedSection<T>(string name, Log? log = null) where T : class, new()
    {
        if (overridden.Remove(name))
            Report($"Settings: the data folder's {FileName} may not change the section \"{name}\"; the shipped values are used.", log);
        if (TryRead<T>(defaults, name, out var value)) return value;
        Report($"Settings: the shipped section \"{name}\" has the wrong shape; built-in defaults are used.", log);
        return new T();
    }

    /// <summary>True when the settings hold a section of that name.</summary>
    public bool HasSection(string name) => merged[name] is JsonObject;

    private static bool TryRead<T>(JsonObject root, string name, out T value) where T : class, new()
    {
        value = new T();
        var node = root[name];
        if (node is null) return true; // absent: the record's defaults, not an error
        try
        {
            value = node.Deserialize<T>(Options) ?? new T();
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            return false;
        }
    }

    private static JsonObject? ReadObject(string path, bool required, List<string> messages)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                if (required) messages.Add($"Settings: no file at {path}; built-in defaults are used.");
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            messages.Add($"Settings: {path} could not be read ({e.GetType().Name}); its values are ignored.");
            return null;
        }
        return ParseObject(text, path, messages);
    }

    private static JsonObject? ParseObject(string text, string what, List<string> messages)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            using (var document = JsonDocument.Parse(text, options))
            {
                if (FirstRepeatedKey(document.RootElement, "") is { } repeated)
                {
                    messages.Add($"Settings: {what} names the key \"{repeated}\" twice; its values are ignored.");
                    return null;
                }
            }
            var node = JsonNode.Parse(text, documentOptions: options);
            if (node is JsonObject obj) return obj;
            messages.Add($"Settings: {what} does not hold a JSON object; its values are ignored.");
            return null;
        }
        catch (JsonException e)
        {
            // Only the position: the text itself may hold secrets.
            messages.Add($"Settings: {what} is not valid JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}); its values are ignored.");
            return null;
        }
    }

    // The dotted path of the first key an object holds twice, or null; which value would win is not ours to guess.
    private static string? FirstRepeatedKey(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var item in element.EnumerateArray())
                if (FirstRepeatedKey(item, $"{path}[{i++}]") is { } inner) return inner;
            return null;
        }
        if (element.ValueKind != JsonValueKind.Object) return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            var at = path.Length == 0 ? property.Name : path + "." + property.Name;
            if (!seen.Add(property.Name)) return at;
            if (FirstRepeatedKey(property.Value, at) is { } inner) return inner;
        }
        return null;
    }

    private static void Merge(JsonObject target, JsonObject overlay)
    {
        foreach (var (key, value) in overlay.ToList())
        {
            if (value is JsonObject o && target[key] is JsonObject t) Merge(t, o);
            else target[key] = value?.DeepClone();
        }
    }

    private void Report(string message, Log? log)
    {
        problems.Add(message);
        log?.Error(message);
    }
}

using System.Text.Json;

namespace Brickfall.Engine.Platform.GamesService;

/// <summary>The desktop games profile kept in the data directory: name, best scores and achievement progress.</summary>
internal sealed class LocalProfile
{
    public string PlayerName { get; set; } = "";

    /// <summary>The player signed out on purpose: the next sign-in asks who is playing.</summary>
    public bool SignedOut { get; set; }
    public Dictionary<string, long> Scores { get; set; } = new();
    public Dictionary<string, double> Achievements { get; set; } = new();

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNameCaseInsensitive = true };

    /// <summary>Reads the profile; a missing one is new, a broken one is replaced (after a log line).</summary>
    public static LocalProfile Load(string path, Log? log)
    {
        try
        {
            if (!File.Exists(path)) return new LocalProfile();
            return JsonSerializer.Deserialize<LocalProfile>(File.ReadAllText(path), Options) ?? new LocalProfile();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log?.Error($"Games profile {path} could not be read ({e.GetType().Name}); a new one is started.");
            return new LocalProfile();
        }
    }

    /// <summary>Writes the profile through a temporary file, so a crash never leaves half of it.</summary>
    public bool Save(string path, Log? log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(this, Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Games profile {path} could not be written ({e.GetType().Name}).");
            return false;
        }
    }
}

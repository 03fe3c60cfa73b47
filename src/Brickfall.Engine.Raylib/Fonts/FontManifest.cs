using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>content/Fonts/fonts.json, written by tools/fonts/subset_fonts.py: every font file and what it holds.</summary>
public sealed class FontManifest
{
    /// <summary>The manifest's file name inside the fonts folder.</summary>
    public const string FileName = "fonts.json";

    [JsonPropertyName("fonts")]
    public List<FontManifestEntry> Fonts { get; set; } = new();

    /// <summary>Reads the manifest of a fonts folder.</summary>
    /// <exception cref="FontLoadException">The manifest is missing or cannot be read.</exception>
    public static FontManifest Read(string fontsDirectory)
    {
        var path = Path.Combine(fontsDirectory, FileName);
        if (!File.Exists(path)) throw new FontLoadException($"Font manifest not found: {path}");
        try
        {
            var manifest = JsonSerializer.Deserialize<FontManifest>(File.ReadAllText(path));
            if (manifest is null || manifest.Fonts.Count == 0) throw new FontLoadException($"Font manifest {path} lists no fonts");
            return manifest;
        }
        catch (JsonException e)
        {
            throw new FontLoadException($"Font manifest {path} cannot be read: {e.Message}", e);
        }
    }
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>One font file of the manifest.</summary>
public sealed class FontManifestEntry
{
    [JsonPropertyName("script")] public string Script { get; set; } = "";
    [JsonPropertyName("weight")] public string Weight { get; set; } = "";
    [JsonPropertyName("file")] public string File { get; set; } = "";

    /// <summary>The game language whose text this face draws in preference to the script's main face, or null.</summary>
    [JsonPropertyName("language")] public string? Language { get; set; }
    [JsonPropertyName("unitsPerEm")] public int UnitsPerEm { get; set; }
    [JsonPropertyName("ascent")] public int Ascent { get; set; }
    [JsonPropertyName("descent")] public int Descent { get; set; }

    /// <summary>Hexadecimal codepoints and ranges: "20-7e,a0,e01-e3a".</summary>
    [JsonPropertyName("codepoints")] public string Codepoints { get; set; } = "";

    /// <summary>The codepoints as a list.</summary>
    /// <exception cref="FontLoadException">The list is malformed.</exception>
    public int[] ParseCodepoints()
    {
        var list = new List<int>();
        foreach (var part in Codepoints.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-');
            if (!TryHex(dash < 0 ? part : part[..dash], out var lo) || !TryHex(dash < 0 ? part : part[(dash + 1)..], out var hi) || hi < lo)
                throw new FontLoadException($"Font {File}: bad codepoint range \"{part}\"");
            for (var c = lo; c <= hi; c++) list.Add(c);
        }
        return list.ToArray();
    }

    private static bool TryHex(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value) && value is >= 0 and <= 0x10FFFF;
}

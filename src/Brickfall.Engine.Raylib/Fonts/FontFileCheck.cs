using System.Buffers.Binary;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// A look at a font file's header and table directory before raylib parses it: its parser trusts the file and can
/// crash the process on a damaged one, so a file that is plainly not a sound font is refused here with a reason.
/// </summary>
internal static class FontFileCheck
{
    private const uint Collection = 0x74746366; // "ttcf"
    private static readonly uint[] Outlines = [0x00010000, 0x4F54544F /* OTTO */, 0x74727565 /* true */];
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>True when the file starts like a font collection (.ttc), which raylib cannot read.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) == Collection;

    /// <summary>What is wrong with the file, or null when it looks like a single TrueType or OpenType font.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == Collection) return null; // raylib's own refusal is detected after loading, with a hint
        if (!Outlines.Contains(version)) return "is not a TrueType or OpenType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (count == 0 || 12 + 16 * count > data.Length) return "has a broken table directory";
        var tables = new HashSet<string>();
        for (var i = 0; i < count; i++)
        {
            var entry = data.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)data.Length) return $"is cut short (table {tag} runs past the end)";
            tables.Add(tag);
        }
        var missing = Required.FirstOrDefault(t => !tables.Contains(t));
        if (missing is not null) return $"lacks its {missing} table";
        if (!tables.Contains("glyf") && !tables.Contains("CFF ")) return "has no glyph outlines";
        return null;
    }
}

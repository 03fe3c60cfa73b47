/*
 * Works out text width and height without a window, by reading glyph advances directly from font
 * files. The constructor loads each face named in fonts.json and derives one reference em; Read
 * turns a file's bytes into a character map and an advance table. Measure then walks the text,
 * asks FaceFor for a face per character and adds up scaled advances line by line. The faces keep
 * the order of the list, which decides between faces that fit equally well.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Brickfall.Engine;

namespace Brickfall.Game.Tests;

/// <summary>
/// Measures text as the game's window does, from the shipped font files' own advance widths (their character map
/// and horizontal metrics) and the font list's sizes: every family is sized so its em matches the Latin regular
/// face's, whose ascent-to-descent height fills the font size. Kerning is left out, as the window leaves it out.
/// </summary>
internal sealed class FontFileMeasurer : ITextMeasurer
{
    /// <summary>
    /// GlyphOf maps code points to glyph indexes. Advances is indexed by glyph, in font units, and
    /// can be shorter than the number of glyphs.
    /// </summary>
    private sealed record Face(string Script, bool Bold, string? Language, float UnitsPerEm, Dictionary<int, int> GlyphOf, ushort[] Advances);

    private readonly List<Face> faces = new();
    private readonly float referenceEm;

    /// <summary>Reads the font list and the faces it names from a fonts folder.</summary>
    public FontFileMeasurer(string folder)
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "fonts.json")));
        var reference = 0f;
        foreach (var e in list.RootElement.GetProperty("fonts").EnumerateArray())
        {
            var upm = e.GetProperty("unitsPerEm").GetSingle();
            var script = e.GetProperty("script").GetString()!;
            var bold = e.GetProperty("weight").GetString() == "bold";
            // Descent is subtracted, so it is expected to be negative: ascent 900, descent -300
            // and 1000 units per em give 1.2. The list must hold a latin face that is not bold,
            // because Measure divides every advance by this value.
            if (script == "latin" && !bold) reference = (e.GetProperty("ascent").GetSingle() - e.GetProperty("descent").GetSingle()) / upm;
            var language = e.TryGetProperty("language", out var l) ? l.GetString() : null;
            var (glyphs, advances) = Read(File.ReadAllBytes(Path.Combine(folder, e.GetProperty("file").GetString()!)));
            faces.Add(new Face(script, bold, language, upm, glyphs, advances));
        }
        referenceEm = reference;
    }

    /// <summary>The language whose regional faces come first (as the window prefers them), or null.</summary>
    public string? Language { get; set; }

    /// <summary>
    /// Changing Language between calls can change the result, since the face is looked up afresh
    /// for each character.
    /// </summary>
    public Vector2 Measure(string text, float size, string? font = null)
    {
        var bold = font is not null && font.Contains("bold", StringComparison.OrdinalIgnoreCase);
        float width = 0, line = 0;
        var lines = 1;
        // Normalizing composes a letter and its combining accent where a single code point exists,
        // so the pair is looked up and measured as one glyph.
        foreach (var rune in text.Normalize().EnumerateRunes())
        {
            if (rune.Value == '\n') { width = Math.Max(width, line); line = 0; lines++; continue; }
            // A character that no face of this weight holds adds no width.
            if (FaceFor(rune.Value, bold) is not { } face) continue;
            var glyph = face.GlyphOf[rune.Value];
            // Glyphs beyond the end of the table share its last advance, as the format lets a run
            // of equal widths be stored once.
            var advance = face.Advances[Math.Min(glyph, face.Advances.Length - 1)];
            // With a reference of 1.2, size 24 gives an em of 20, so an advance of 500 in 1000
            // units adds 10.
            line += advance / face.UnitsPerEm * size / referenceEm;
        }
        // The last line has no newline after it to record its width, so it is compared here.
        width = Math.Max(width, line);
        // The first line takes the size and each further one 1.15 times it: three lines at 20 give
        // 20 + 2 * 23 = 66. Empty text still has one line's height.
        return new Vector2(width, size + (lines - 1) * size * 1.15f);
    }

    private Face? FaceFor(int cp, bool bold)
    {
        // Punctuation from 0x2010 to 0x206F stays latin although it lies above 0x1100, where cjk
        // begins.
        var script = cp is >= 0x0E00 and <= 0x0E7F ? "thai" : cp >= 0x1100 && cp != 0x2026 && !(cp is >= 0x2010 and <= 0x206F) ? "cjk" : "latin";
        Face? fallback = null;
        foreach (var f in faces)
        {
            // Weight is strict: a regular face never stands in for a missing bold one.
            if (f.Bold != bold || !f.GlyphOf.ContainsKey(cp)) continue;
            if (f.Script == script && (f.Language is null || f.Language == Language)) return f;
            // The first face holding the character is kept in case none matches both script and
            // language.
            fallback ??= f;
        }
        return fallback;
    }

    // The character map (formats 4 and 12) and the advance widths of a TrueType or OpenType file.
    private static (Dictionary<int, int>, ushort[]) Read(byte[] b)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
        var tables = new Dictionary<string, int>();
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + 16 * i;
            // Each 16-byte table record starts with a four-letter tag and has the table's file
            // offset at byte 8.
            tables[Encoding.ASCII.GetString(b, rec, 4)] = (int)U32(rec + 8);
        }
        var metrics = U16(tables["hhea"] + 34);
        var advances = new ushort[metrics];
        // Entries are four bytes long, the advance followed by a side bearing that is not needed
        // here.
        for (var i = 0; i < metrics; i++) advances[i] = U16(tables["hmtx"] + 4 * i);

        var map = new Dictionary<int, int>();
        var cmap = tables["cmap"];
        int best = -1, bestFormat = 0;
        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var offset = cmap + (int)U32(cmap + 4 + 8 * i + 4);
            var format = U16(offset);
            // Format 12 wins wherever it stands, because it reaches code points above 0xFFFF;
            // otherwise the first format 4 table is used.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0)) { best = offset; bestFormat = format; }
        }
        if (bestFormat == 12)
        {
            var groups = U32(best + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = best + 16 + 12 * g;
                uint start = U32(at), end = U32(at + 4), glyph = U32(at + 8);
                for (var c = start; c <= end; c++) map[(int)c] = (int)(glyph + c - start);
            }
        }
        else if (bestFormat == 4)
        {
            var segs = U16(best + 6) / 2;
            // The four arrays follow one another, with two padding bytes after the end codes. For
            // two segments they start at 14, 20, 24 and 28 from the table's start.
            int ends = best + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
            for (var s = 0; s < segs; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = (short)U16(deltas + 2 * s), range = U16(ranges + 2 * s);
                // 0xFFFF only marks the closing segment, so it is not mapped.
                for (var c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                    if (range == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        // A non-zero range offset counts bytes from its own position in the file,
                        // so that position is part of the address.
                        glyph = U16(ranges + 2 * s + range + 2 * (c - start));
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    // Glyph 0 means missing; leaving it out lets FaceFor go on to another face.
                    if (glyph != 0) map[c] = glyph;
                }
            }
        }
        return (map, advances);
    }
}

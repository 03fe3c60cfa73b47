using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>One raylib font of the set, with its metrics and a codepoint index, so drawing and measuring agree.</summary>
internal sealed unsafe class LoadedFont
{
    private readonly Dictionary<int, int> indexOf = new();
    private readonly float[] advances;
    private readonly bool[] inked;
    private readonly float digitAdvance;

    private LoadedFont(Font font, FontManifestEntry entry, TextScript script, bool bold)
    {
        Font = font;
        Entry = entry;
        Script = script;
        Bold = bold;
        advances = new float[font.GlyphCount];
        inked = new bool[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            indexOf[g.Value] = i;
            // Marks have no advance of their own; raylib's own text call would use their width and leave a gap.
            advances[i] = g.AdvanceX;
            inked[i] = font.Recs[i].Width > 0 && font.Recs[i].Height > 0;
        }
        for (var d = '0'; d <= '9'; d++)
            if (indexOf.TryGetValue(d, out var i)) digitAdvance = Math.Max(digitAdvance, advances[i]);
        var em = (entry.Ascent - entry.Descent) / (float)entry.UnitsPerEm;
        EmHeight = em;
        BaselineRatio = entry.Ascent / (float)(entry.Ascent - entry.Descent);
    }

    public Font Font { get; }
    public FontManifestEntry Entry { get; }
    public TextScript Script { get; }
    public bool Bold { get; }
    public int GlyphCount => Font.GlyphCount;

    /// <summary>(ascent − descent) in ems: raylib sizes a font so that this height fills the pixel size.</summary>
    public float EmHeight { get; }

    /// <summary>Where the baseline sits, as a share of the pixel size from the top.</summary>
    public float BaselineRatio { get; }

    public bool Has(int codepoint) => indexOf.ContainsKey(codepoint);

    public bool TryIndex(int codepoint, out int index) => indexOf.TryGetValue(codepoint, out index);

    public bool HasInk(int index) => inked[index];

    /// <summary>The advance in base-size pixels; digits share the widest digit's advance so counters do not jitter.</summary>
    public float Advance(int index, int codepoint) =>
        codepoint is >= '0' and <= '9' && digitAdvance > 0 ? digitAdvance : advances[index];

    /// <summary>
    /// Two glyphs whose atlas areas overlap (raylib packs rows one base size high, and only warns when a glyph is
    /// taller), or null: such glyphs would be drawn with pieces of their neighbours.
    /// </summary>
    private static (int, int)? FirstOverlap(Font font)
    {
        var order = Enumerable.Range(0, font.GlyphCount).Where(i => font.Recs[i].Width > 0).OrderBy(i => font.Recs[i].X).ToArray();
        for (var a = 0; a < order.Length; a++)
        {
            var ra = font.Recs[order[a]];
            for (var b = a + 1; b < order.Length; b++)
            {
                var rb = font.Recs[order[b]];
                if (rb.X >= ra.X + ra.Width) break;
                if (rb.Y < ra.Y + ra.Height && ra.Y < rb.Y + rb.Height)
                    return (font.Glyphs[order[a]].Value, font.Glyphs[order[b]].Value);
            }
        }
        return null;
    }

    /// <summary>
    /// Checks a manifest entry's file without loading it (present, sound metrics, a single font that raylib can
    /// read), so a damaged install stops start-up even for faces loaded later.
    /// </summary>
    /// <exception cref="FontLoadException">What is wrong with the file.</exception>
    public static void Check(FontManifestEntry entry, string directory)
    {
        var path = Path.Combine(directory, entry.File);
        if (!File.Exists(path)) throw new FontLoadException($"Font file missing: {path}");
        if (entry.UnitsPerEm <= 0 || entry.Ascent <= entry.Descent) throw new FontLoadException($"Font {entry.File}: bad metrics in the manifest");
        var bytes = File.ReadAllBytes(path);
        if (FontFileCheck.Problem(bytes) is { } damage) throw new FontLoadException($"Font {path} {damage}");
        // raylib would hand back its built-in font for a collection.
        if (FontFileCheck.IsCollection(bytes))
            throw new FontLoadException($"raylib could not read the font {path} and handed back its built-in font (it is a font collection; take one face out with tools/fonts/subset_fonts.py)");
    }

    /// <summary>Loads a manifest entry at a base size and checks raylib really read it.</summary>
    /// <exception cref="FontLoadException">The file is missing, unreadable, or raylib handed back its built-in font.</exception>
    public static LoadedFont Load(FontManifestEntry entry, string directory, int baseSize, TextScript script, bool bold)
    {
        var path = Path.Combine(directory, entry.File);
        if (!File.Exists(path)) throw new FontLoadException($"Font file missing: {path}");
        if (entry.UnitsPerEm <= 0 || entry.Ascent <= entry.Descent) throw new FontLoadException($"Font {entry.File}: bad metrics in the manifest");
        var codepoints = entry.ParseCodepoints();
        if (codepoints.Length == 0) throw new FontLoadException($"Font {entry.File}: the manifest lists no characters");
        var bytes = File.ReadAllBytes(path);
        if (FontFileCheck.Problem(bytes) is { } damage) throw new FontLoadException($"Font {path} {damage}");
        var font = Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        var builtIn = Raylib.GetFontDefault();
        if (font.Texture.Id == builtIn.Texture.Id || font.Glyphs == builtIn.Glyphs)
        {
            var hint = FontFileCheck.IsCollection(bytes) ? " (it is a font collection; take one face out with tools/fonts/subset_fonts.py)" : "";
            throw new FontLoadException($"raylib could not read the font {path} and handed back its built-in font{hint}");
        }
        var loaded = new LoadedFont(font, entry, script, bold);
        string? problem = null;
        if (font.GlyphCount != codepoints.Length || font.BaseSize != baseSize)
            problem = $"holds {font.GlyphCount} glyphs at {font.BaseSize} px, {codepoints.Length} at {baseSize} px were asked for";
        else if (codepoints.FirstOrDefault(c => !loaded.Has(c)) is var lost and > 0)
            problem = $"lacks U+{lost:X4}";
        else if (!Enumerable.Range(0, font.GlyphCount).Any(loaded.HasInk))
            problem = "has no visible glyph";
        else if (FirstOverlap(font) is { } overlap)
            problem = $"has glyphs too large for {baseSize} px: U+{overlap.Item1:X4} and U+{overlap.Item2:X4} overlap in the atlas";
        if (problem is not null)
        {
            Raylib.UnloadFont(font);
            throw new FontLoadException($"Font {path} {problem}");
        }
        // Text is drawn at many sizes from one atlas: mipmaps and trilinear filtering keep small text smooth.
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new LoadedFont(font, entry, script, bold);
    }
}

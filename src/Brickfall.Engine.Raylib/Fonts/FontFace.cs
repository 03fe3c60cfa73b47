using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>One face of the font set, loaded when it is first needed.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly string directory;
    private readonly int baseSize;
    private bool owned;

    public FontFace(FontManifestEntry entry, string directory, int baseSize, TextScript script, bool bold)
    {
        Entry = entry;
        this.directory = directory;
        this.baseSize = baseSize;
        Script = script;
        Bold = bold;
    }

    public FontManifestEntry Entry { get; }
    public TextScript Script { get; }
    public bool Bold { get; }

    /// <summary>Glyphs the face holds (those the manifest lists; loading checks they all arrived).</summary>
    public int GlyphCount => Font?.GlyphCount ?? (listed ??= Entry.ParseCodepoints().Length);

    private int? listed;

    /// <summary>The loaded font; null until <see cref="Load"/>.</summary>
    public LoadedFont? Font { get; private set; }

    /// <summary>Loads the font (once).</summary>
    /// <exception cref="FontLoadException">raylib could not load it as the manifest describes.</exception>
    public LoadedFont Load()
    {
        if (Font is null)
        {
            Font = LoadedFont.Load(Entry, directory, baseSize, Script, Bold);
            owned = true;
        }
        return Font;
    }

    /// <summary>Stands in another font for one that could not be loaded.</summary>
    public void Fail(LoadedFont stand) => Font = stand;

    public void Dispose()
    {
        if (owned && Font is not null) Raylib.UnloadFont(Font.Font);
        Font = null;
        owned = false;
    }
}

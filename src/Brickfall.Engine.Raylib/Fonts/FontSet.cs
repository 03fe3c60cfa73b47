using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineColor = Brickfall.Engine.Mathematics.Color;
using RayColor = Raylib_cs.Color;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// The game's fonts: one family per script (Latin/Cyrillic, CJK, Thai) in a regular and a bold weight, loaded from
/// content/Fonts at one base size. Text is drawn and measured codepoint by codepoint, each in its script's font and
/// advancing by that glyph's own advance (Thai marks stay on their consonant); baselines and em sizes of the
/// families are matched, and digits share one advance. A language may have faces of its own for regional glyph
/// forms (Japanese, Traditional Chinese): they are used while <see cref="Language"/> is that language. Needs an open
/// raylib window.
/// </summary>
public sealed class FontSet : ITextRenderer, IDisposable
{
    /// <summary>The pixel size the atlases are rendered at; larger and smaller text is scaled from it.</summary>
    public const int BaseSize = 64;

    /// <summary>Line spacing for text with line breaks, as a multiple of the size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly Dictionary<(TextScript, bool), FontFace> fonts;
    private readonly Dictionary<(GameLanguage, bool), FontFace> regional;
    private readonly LoadedFont reference;
    private readonly Log? log;
    private GameLanguage? language;

    private FontSet(Dictionary<(TextScript, bool), FontFace> fonts, Dictionary<(GameLanguage, bool), FontFace> regional, Log? log)
    {
        this.fonts = fonts;
        this.regional = regional;
        this.log = log;
        reference = fonts[(TextScript.Latin, false)].Font!;
    }

    /// <summary>
    /// The language being shown, so its own faces are preferred (null: the scripts' main faces only). The window
    /// back end sets it when the localisation's language changes; the language's own faces are loaded then.
    /// </summary>
    public GameLanguage? Language
    {
        get => language;
        set
        {
            language = value;
            if (value is not { } shown) return;
            foreach (var bold in new[] { false, true })
                if (regional.TryGetValue((shown, bold), out var face)) Use(face);
        }
    }

    /// <summary>
    /// Every face of the set: file, script, weight and glyph count, whether it was loaded at start or is loaded when
    /// first needed (so a report does not depend on which texts happened to be drawn).
    /// </summary>
    public IReadOnlyList<(string File, TextScript Script, bool Bold, int Glyphs)> Loaded =>
        fonts.Values.Concat(regional.Values).Distinct().Select(f => (f.Entry.File, f.Script, f.Bold, f.GlyphCount)).ToList();

    // The faces loaded so far, for the log.
    private string LoadedNow() =>
        string.Join(", ", fonts.Values.Concat(regional.Values).Select(f => f.Font).OfType<LoadedFont>().Distinct()
            .Select(f => $"{f.Entry.File} ({f.GlyphCount})"));

    /// <summary>
    /// Reads contentRoot/Fonts/fonts.json and checks every font file listed there; loads the Latin faces (every
    /// language's digits and punctuation) at once and each other face when it is first needed, so start-up does not
    /// wait for scripts the player never sees. Each script needs a regular font; a missing bold falls back to the
    /// regular one.
    /// </summary>
    /// <exception cref="FontLoadException">
    /// No window is open, a font is missing or unreadable, or raylib handed back its built-in font (also logged).
    /// </exception>
    public static FontSet Load(string contentRoot, Log? log = null)
    {
        var loaded = new Dictionary<(TextScript, bool), FontFace>();
        var regional = new Dictionary<(GameLanguage, bool), FontFace>();
        try
        {
            if (!Raylib.IsWindowReady()) throw new FontLoadException("Fonts can only be loaded once the window is open");
            var dir = Path.Combine(contentRoot, "Fonts");
            foreach (var entry in FontManifest.Read(dir).Fonts)
            {
                var script = entry.Script.ToLowerInvariant() switch
                {
                    "latin" => TextScript.Latin,
                    "cjk" => TextScript.Cjk,
                    "thai" => TextScript.Thai,
                    _ => throw new FontLoadException($"Font {entry.File}: unknown script \"{entry.Script}\""),
                };
                var bold = entry.Weight.Contains("bold", StringComparison.OrdinalIgnoreCase);
                LoadedFont.Check(entry, dir);
                var face = new FontFace(entry, dir, BaseSize, script, bold);
                if (entry.Language is { } name)
                {
                    if (!LanguageNames.TryParse(name, out var lang)) throw new FontLoadException($"Font {entry.File}: unknown language \"{name}\"");
                    if (regional.ContainsKey((lang, bold))) throw new FontLoadException($"Font {entry.File}: a second {entry.Weight} {name} face");
                    regional[(lang, bold)] = face;
                    continue;
                }
                if (loaded.ContainsKey((script, bold))) throw new FontLoadException($"Font {entry.File}: a second {entry.Weight} {entry.Script} font");
                loaded[(script, bold)] = face;
            }
            foreach (var script in Enum.GetValues<TextScript>())
            {
                if (!loaded.TryGetValue((script, false), out var regular)) throw new FontLoadException($"No regular {script} font in {dir}");
                loaded.TryAdd((script, true), regular);
            }
            foreach (var (lang, bold) in regional.Keys.ToList())
                regional.TryAdd((lang, !bold), regional[(lang, bold)]);
            loaded[(TextScript.Latin, false)].Load();
            loaded[(TextScript.Latin, true)].Load();
            var set = new FontSet(loaded, regional, log);
            log?.Info("Fonts loaded: " + set.LoadedNow() +
                $"; {loaded.Values.Concat(regional.Values).Distinct().Count(f => f.Font is null)} more when first needed");
            return set;
        }
        catch (FontLoadException e)
        {
            foreach (var f in loaded.Values.Concat(regional.Values).Distinct()) f.Dispose();
            log?.Error(e.Message);
            throw;
        }
    }

    // A face's font, loading it now if this is its first use; a face that fails to load falls back to the reference
    // font (and says so once), so a late fault costs glyphs, not the game.
    private LoadedFont Use(FontFace face)
    {
        if (face.Font is { } font) return font;
        try
        {
            font = face.Load();
            log?.Info($"Font loaded when first needed: {face.Entry.File} ({font.GlyphCount})");
            return font;
        }
        catch (FontLoadException e)
        {
            log?.Once(e.Message);
            face.Fail(reference);
            return reference;
        }
    }

    /// <summary>
    /// Draws text with its top-left corner at a pixel position, <paramref name="pixelSize"/> pixels high.
    /// <paramref name="family"/> "bold" (or any name containing it) picks the bold weight; null the regular one.
    /// A line break starts a new line.
    /// </summary>
    public void DrawText(string text, Vector2 pixelPos, float pixelSize, EngineColor color, string? family = null) =>
        DrawText(text, pixelPos, pixelSize, ToRay(color), family);

    /// <summary>The painter's way in: canvas units under its transform, which rlgl's matrix stack already applies.</summary>
    public void Draw(string text, Vector2 topLeft, float size, EngineColor color, string? font) =>
        DrawText(text, topLeft, size, color, font);

    /// <summary>Draws text as <see cref="DrawText(string, Vector2, float, EngineColor, string?)"/> with a raylib colour.</summary>
    public void DrawText(string text, Vector2 pixelPos, float pixelSize, RayColor color, string? family = null)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0) return;
        text = Composed(text);
        var bold = IsBold(family);
        var x = pixelPos.X;
        var y = pixelPos.Y;
        var baseline = pixelSize * reference.BaselineRatio;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                x = pixelPos.X;
                y += pixelSize * LineSpacing;
                continue;
            }
            if (!Resolve(cp, bold, out var font, out var index, out var drawn)) continue;
            var size = SizeIn(font, pixelSize);
            if (drawn != ' ' && drawn != '\t' && font.HasInk(index))
                Raylib.DrawTextCodepoint(font.Font, drawn, new Vector2(x, y + baseline - size * font.BaselineRatio), size, color);
            x += font.Advance(index, drawn) * size / BaseSize;
        }
    }

    /// <summary>Width and height of text at a size (any unit: the result is in the same unit as the size).</summary>
    public Vector2 Measure(string text, float size, string? font = null)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        text = Composed(text);
        var bold = IsBold(font);
        float width = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = Math.Max(width, line);
                line = 0;
                lines++;
                continue;
            }
            if (!Resolve(rune.Value, bold, out var f, out var index, out var drawn)) continue;
            var s = SizeIn(f, size);
            line += f.Advance(index, drawn) * s / BaseSize;
        }
        width = Math.Max(width, line);
        return new Vector2(width, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>The script family that would draw a codepoint (after falling back when its own font lacks it).</summary>
    public TextScript? FamilyOf(int codepoint, bool bold = false) =>
        Resolve(codepoint, bold, out var f, out _, out var drawn) && drawn == codepoint ? f.Script : null;

    /// <summary>The font file that would draw a codepoint in the current <see cref="Language"/>, or null for none.</summary>
    public string? FileOf(int codepoint, bool bold = false) =>
        Resolve(codepoint, bold, out var f, out _, out var drawn) && drawn == codepoint ? f.Entry.File : null;

    public void Dispose()
    {
        foreach (var f in fonts.Values.Concat(regional.Values).Distinct()) f.Dispose();
        fonts.Clear();
        regional.Clear();
    }

    /// <summary>The pixel size to hand raylib so that every family has the reference family's em size.</summary>
    private float SizeIn(LoadedFont font, float pixelSize) => pixelSize * font.EmHeight / reference.EmHeight;

    /// <summary>Text with accents composed ("e" + U+0301 becomes "é"): the fonts hold the composed letters only.</summary>
    private static string Composed(string text) => text.IsNormalized() ? text : text.Normalize();

    private bool Resolve(int codepoint, bool bold, out LoadedFont font, out int index, out int drawn)
    {
        if (codepoint == '\t') codepoint = ' ';
        drawn = codepoint;
        if (codepoint is '\r' or 0x200B or 0xFEFF)
        {
            font = reference;
            index = 0;
            return false;
        }
        if (language is { } shown && regional.TryGetValue((shown, bold), out var ownFace) && Use(ownFace) is var own &&
            own.TryIndex(codepoint, out index))
        {
            font = own;
            return true;
        }
        var primary = Use(fonts[(ScriptClassifier.Of(codepoint), bold)]);
        if (primary.TryIndex(codepoint, out index))
        {
            font = primary;
            return true;
        }
        foreach (var face in fonts.Values.OrderBy(f => f.Bold != bold))
        {
            var f = Use(face);
            if (f.TryIndex(codepoint, out index))
            {
                font = f;
                return true;
            }
        }
        log?.Once($"No font has U+{codepoint:X4} ({new Rune(codepoint)}); drawn as \"?\"");
        font = Use(fonts[(TextScript.Latin, bold)]);
        drawn = '?';
        return font.TryIndex('?', out index);
    }

    private bool IsBold(string? family)
    {
        if (string.IsNullOrEmpty(family) || family.Equals("regular", StringComparison.OrdinalIgnoreCase)) return false;
        if (family.Contains("bold", StringComparison.OrdinalIgnoreCase)) return true;
        log?.Once($"Unknown font family \"{family}\"; using the regular weight");
        return false;
    }

    private static RayColor ToRay(EngineColor c) =>
        new((byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
            (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));
}

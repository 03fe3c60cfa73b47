/*
 * Checks the game's fonts in two ways. The drawing tests build the FontGallery tool once, run it
 * on a private X display through RunGallery, and read back its JSON report and its picture, which
 * Ppm parses and searches for ink. The other tests work in process: they compare the codepoints
 * listed in the font manifest with the characters the game's texts and editor labels need, and try
 * the manifest's range syntax. The drawing tests need the dotnet command and a checkout of the
 * repository above the test binaries.
 */
using System.Diagnostics;
using System.Text.Json;
using Brickfall.Engine;
using Brickfall.Engine.RaylibBackend;
using Xunit.Abstractions;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Draws the fifteen sample lines with the game's fonts in a real window under Xvfb (tools/fonts/FontGallery)
/// and checks the picture: every line has ink where it was measured to be, in its script's family.
/// </summary>
public class FontRenderingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each test: the search
    /// and the build run once, on first use. A failure is remembered as well, so later tests get
    /// the same exception instead of building again.
    /// </summary>
    private static readonly Lazy<string> Repo = new(FindRepo);
    private static readonly Lazy<string> Gallery = new(BuildGallery);

    /// <summary>
    /// Holds only the samples outside the Latin family; a text that is missing here is expected to
    /// be Latin. A new sample in another script needs an entry.
    /// </summary>
    private static readonly Dictionary<string, string> FamilyOfSample = new()
    {
        ["안녕하세요 벽돌"] = "Cjk", ["こんにちはブロック"] = "Cjk", ["你好砖块"] = "Cjk", ["你好磚塊"] = "Cjk", ["สวัสดีอิฐ"] = "Thai",
    };

    /// <summary>
    /// Exceptions to the one face per family chosen in the test: Korean and Simplified Chinese
    /// share the "sc" file, while these two samples have faces of their own.
    /// </summary>
    private static readonly Dictionary<string, string> FaceOfSample = new()
    {
        ["こんにちはブロック"] = "NotoSansCJKjp-Regular.otf", ["你好磚塊"] = "NotoSansCJKtc-Regular.otf",
    };

    [Fact]
    public void Every_language_sample_is_drawn_with_its_own_font_where_it_was_measured()
    {
        var dir = Directory.CreateTempSubdirectory("brickfall-fonts-e2e").FullName;
        var (code, log) = RunGallery(Path.Combine(Repo.Value, "content"), dir);
        output.WriteLine("screenshot: " + Path.Combine(dir, "gallery.png"));
        Assert.True(code == 0, $"the gallery failed ({code}): {log}");

        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "gallery.json")));
        var root = report.RootElement;
        var fonts = root.GetProperty("fonts").EnumerateArray().Select(f => f.GetProperty("File").GetString()).ToList();
        // Three families in two weights plus the Japanese and Traditional Chinese faces; none is raylib's built-in font.
        Assert.Equal(10, fonts.Count);
        var size = root.GetProperty("size").GetInt32();
        var bg = root.GetProperty("background").EnumerateArray().Select(e => e.GetInt32()).ToArray();
        // The PPM is read because it is uncompressed and needs no image decoder.
        var picture = Ppm.Read(Path.Combine(dir, "gallery.ppm"));
        File.Delete(Path.Combine(dir, "gallery.ppm")); // the PNG stays for a person to look at

        var lines = root.GetProperty("lines").EnumerateArray().ToList();
        Assert.Equal(15, lines.Count);
        foreach (var line in lines)
        {
            var text = line.GetProperty("text").GetString()!;
            var top = line.GetProperty("bandTop").GetInt32();
            var bottom = line.GetProperty("bandBottom").GetInt32();
            var expectedFamily = FamilyOfSample.GetValueOrDefault(text, "Latin");
            Assert.All(line.GetProperty("families").EnumerateArray(), f => Assert.Equal(expectedFamily, f.GetString()));
            var files = line.GetProperty("files").EnumerateArray().Select(f => f.GetString()!).ToArray();
            // The expected list has exactly one file, so a line drawn with a second, fallback font
            // fails even if its main font is right.
            Assert.Equal([FaceOfSample.GetValueOrDefault(text, expectedFamily switch
            {
                "Cjk" => "NotoSansCJKsc-Regular.otf",
                "Thai" => "Loma-Regular.ttf",
                _ => "NotoSans-Regular.ttf",
            })], files);

            // The report gives two positions and widths per line, regular and bold, and both
            // drawings go through the same checks.
            foreach (var (xName, wName) in new[] { ("x", "width"), ("boldX", "boldWidth") })
            {
                var x = (int)line.GetProperty(xName).GetDouble();
                var measured = line.GetProperty(wName).GetDouble();
                // The box reaches one font size past the measured end, so that text running too
                // far is seen and not cut off. With x = 20, a width of 300 and a size of 40, it
                // spans 16 to 360, and the ink must end between 310 and 324.
                var ink = picture.Ink(x - 4, top, x + (int)measured + size, bottom, bg);
                // Comes before the position checks because a box without ink returns the extreme
                // integers as its edges, which would give a puzzling message.
                Assert.True(ink.Count > 200, $"\"{text}\" ({xName}) left almost no ink: {ink.Count} pixels");
                // Drawing advances exactly as measuring does: the ink ends where the measured width ends,
                // which a gap after each Thai mark or a fallback font would break.
                Assert.InRange(ink.Right - x, measured - size * 0.25, measured + size * 0.1);
                // The first glyph may start a little off x because of its own side bearing: at
                // size 40, from 4 pixels left of it to 10 right.
                Assert.InRange(ink.Left - x, -size * 0.1, size * 0.25);
            }
        }
    }

    [Theory]
    [InlineData("collection", "handed back its built-in font")]
    [InlineData("garbage", "is not a TrueType or OpenType font")]
    public void A_font_raylib_cannot_read_stops_start_up_with_a_clear_message(string damage, string message)
    {
        var content = Directory.CreateTempSubdirectory("brickfall-fonts-bad").FullName;
        var fonts = Path.Combine(content, "Fonts");
        Directory.CreateDirectory(fonts);
        // Works on a copy, so the damage never touches the repository's own fonts.
        foreach (var f in Directory.GetFiles(Path.Combine(Repo.Value, "content", "Fonts")))
            File.Copy(f, Path.Combine(fonts, Path.GetFileName(f)));
        var victim = Path.Combine(fonts, "NotoSansCJKsc-Regular.otf");
        if (damage == "collection")
        {
            // Debian's CJK fonts come as a collection (.ttc), which raylib silently replaces by its own font:
            // a collection header holding one face is enough to show it.
            var face = File.ReadAllBytes(victim);
            // The array is 16 bytes long, so the face appended to it starts at byte 16, the number
            // given in its last byte.
            byte[] header = [(byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 16];
            File.WriteAllBytes(victim, [.. header, .. face]);
        }
        else
        {
            var junk = new byte[4096];
            // A fixed seed gives the same junk on every run, so a failure can be repeated.
            new Random(3).NextBytes(junk);
            File.WriteAllBytes(victim, junk);
        }
        var dir = Directory.CreateTempSubdirectory("brickfall-fonts-bad-out").FullName;
        try
        {
            var (code, log) = RunGallery(content, dir);
            // Code 3 tells the tool's own refusal from a timeout, which Run reports as -1. The
            // message must appear both in the output and in the report.
            Assert.Equal(3, code);
            Assert.Contains(message, log);
            using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "gallery.json")));
            Assert.Contains(message, report.RootElement.GetProperty("error").GetString());
        }
        finally
        {
            // Both folders go even when an assertion fails, unlike the folder of the drawing test,
            // which is kept for its PNG.
            Directory.Delete(content, true);
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_shipped_fonts_hold_every_character_of_the_term_table_in_its_scripts_font()
    {
        var content = Path.Combine(Repo.Value, "content");
        var manifest = FontManifest.Read(Path.Combine(content, "Fonts"));
        // Maps a script to the codepoints of its regular font. Faces tied to a language are left
        // out, so a character held only by one of them counts as missing. ToDictionary throws if
        // two entries remain for one script.
        var held = manifest.Fonts.Where(f => f.Weight == "regular" && f.Language is null)
            .ToDictionary(f => f.Script, f => f.ParseCodepoints().ToHashSet());
        var table = LocalizationService.LoadTable(new TextResources(content), new Log());
        // With an empty table nothing could be missing and the test would pass without checking
        // anything.
        Assert.True(table.Count > 0);
        // Runes join surrogate pairs, so a character above U+FFFF is looked up as one codepoint.
        // The classifier's name is lowercased to match the manifest's keys, for example Cjk to
        // cjk; a script without a regular font throws here instead of being listed.
        var missing = table.AllTexts().SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct()
            .Where(cp => !held[ScriptClassifier.Of(cp).ToString().ToLowerInvariant()].Contains(cp))
            .Select(cp => $"U+{cp:X4}").ToList();
        // After editing the term table, tools/fonts/subset_fonts.py rebuilds the subsets.
        Assert.True(missing.Count == 0, "no font for " + string.Join(' ', missing));
    }

    [Fact]
    public void The_shipped_fonts_hold_the_stage_editors_own_labels()
    {
        var manifest = FontManifest.Read(Path.Combine(Repo.Value, "content", "Fonts"));
        var held = manifest.Fonts.Where(f => f.Weight == "regular" && f.Language is null)
            .ToDictionary(f => f.Script, f => f.ParseCodepoints().ToHashSet());
        // Goes through the enum's values, so the label of a newly added kind is checked without
        // touching this test.
        var labels = Enum.GetValues<Brickfall.Game.Stage.EID>().Select(Brickfall.Game.Editor.EditorLabels.Kind).ToList();
        var missing = labels.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct()
            .Where(cp => !held[ScriptClassifier.Of(cp).ToString().ToLowerInvariant()].Contains(cp))
            .Select(cp => $"U+{cp:X4}").ToList();
        // EDITOR_LABELS in tools/fonts/subset_fonts.py lists them for the subsets.
        Assert.True(missing.Count == 0, "no font for " + string.Join(' ', missing));
    }

    /// <summary>
    /// Ranges are hexadecimal and include both ends: 20-7e is 95 codepoints and a0 makes 96;
    /// e01-e3a is 58 and e3f-e5b is 29, together 87. The second case also has a space after the
    /// comma.
    /// </summary>
    [Theory]
    [InlineData("20-7e,a0", 96)]
    [InlineData("e01-e3a, e3f-e5b", 87)]
    [InlineData("", 0)]
    public void Manifest_codepoint_ranges_parse(string ranges, int count)
        => Assert.Equal(count, new FontManifestEntry { Codepoints = ranges }.ParseCodepoints().Length);

    /// <summary>
    /// A range running backwards, text that is not hexadecimal, and a value one past the last
    /// Unicode codepoint, 10FFFF.
    /// </summary>
    [Theory]
    [InlineData("7e-20")]
    [InlineData("zz")]
    [InlineData("110000")]
    public void Bad_manifest_ranges_are_refused(string ranges)
        => Assert.Throws<FontLoadException>(() => new FontManifestEntry { File = "x.ttf", Codepoints = ranges }.ParseCodepoints());

    private static (int code, string log) RunGallery(string content, string outDir)
    {
        // A display of its own (Xvfb picks a free number itself): xvfb-run -a races other tests for a number.
        using var x = XDisplay.Start();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Gallery.Value, "--content", content, "--out", outDir }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = x.Name;
        // With this variable inherited from a Wayland desktop, the window could open there instead
        // of on the Xvfb display.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        return Run(psi, TimeSpan.FromMinutes(2));
    }

    private static string BuildGallery()
    {
        var project = Path.Combine(Repo.Value, "tools", "fonts", "FontGallery", "FontGallery.csproj");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "build", project, "-c", "Debug", "--nologo", "-v", "q" }) psi.ArgumentList.Add(a);
        var (code, log) = Run(psi, TimeSpan.FromMinutes(4));
        if (code != 0) throw new InvalidOperationException("building the font gallery failed: " + log);
        // The path repeats the Debug configuration passed to the build and the project's target
        // framework; a change to either must be made here too.
        return Path.Combine(Repo.Value, "tools", "fonts", "FontGallery", "bin", "Debug", "net10.0", "FontGallery.dll");
    }

    /// <summary>
    /// Runs a process to its end or to the limit and returns its exit code with standard output
    /// followed by standard error. A timeout comes back as code -1 with the command in the log, so
    /// callers need only one check.
    /// </summary>
    private static (int code, string log) Run(ProcessStartInfo psi, TimeSpan limit)
    {
        using var p = Process.Start(psi)!;
        // Both reads start before the wait. A child that fills a pipe nobody empties would block,
        // and the wait would last until the limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            // dotnet can start processes of its own, which would outlive a kill of the parent
            // alone.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return (-1, "timed out: " + psi.FileName + " " + string.Join(' ', psi.ArgumentList));
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the gallery's project file, so moving
    /// that project breaks the search.
    /// </summary>
    private static string FindRepo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "tools", "fonts", "FontGallery", "FontGallery.csproj"))) return d.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>A binary PPM picture and where its ink is.</summary>
    private sealed class Ppm(int width, int height, byte[] rgb)
    {
        public static Ppm Read(string path)
        {
            var data = File.ReadAllBytes(path);
            var pos = 0;
            string Token()
            {
                while (char.IsWhiteSpace((char)data[pos])) pos++;
                var start = pos;
                while (!char.IsWhiteSpace((char)data[pos])) pos++;
                // Leaves pos on the whitespace after the token, which the end of the header
                // depends on.
                return System.Text.Encoding.ASCII.GetString(data, start, pos - start);
            }
            Assert.Equal("P6", Token());
            var w = int.Parse(Token());
            var h = int.Parse(Token());
            Assert.Equal("255", Token());
            // Exactly one whitespace byte separates the header from the pixels. Skipping more
            // would swallow pixel bytes that happen to have a whitespace value.
            pos++;
            // Three bytes per pixel and nothing after them; a truncated picture fails here rather
            // than while searching for ink.
            Assert.Equal(w * h * 3, data.Length - pos);
            return new Ppm(w, h, data[pos..]);
        }

        /// <summary>Pixels clearly unlike the background in a box, and the leftmost and rightmost of them.</summary>
        public (int Count, int Left, int Right) Ink(int x0, int y0, int x1, int y1, int[] bg)
        {
            int count = 0, left = int.MaxValue, right = int.MinValue;
            // The box is clipped to the picture, so callers may pass edges outside it; the right
            // and bottom edges are exclusive.
            for (var y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
                for (var x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
                {
                    var i = (y * width + x) * 3;
                    var d = Math.Abs(rgb[i] - bg[0]) + Math.Abs(rgb[i + 1] - bg[1]) + Math.Abs(rgb[i + 2] - bg[2]);
                    // The three channel differences are summed: 40 in each makes 120 and counts as
                    // ink, 30 in each makes 90 and does not, which leaves out the faint edges of
                    // smoothed glyphs.
                    if (d < 120) continue;
                    count++;
                    left = Math.Min(left, x);
                    // The right edge is one past the last ink column, so ink in columns 5 to 9
                    // gives 5 and 10, a width of 5 that can be compared with a measured one.
                    right = Math.Max(right, x + 1);
                }
            return (count, left, right);
        }
    }
}

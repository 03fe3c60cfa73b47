using System.Numerics;
using System.Text.Json;
using Brickfall.Engine;
using Brickfall.Engine.RaylibBackend;
using Raylib_cs;

// Draws the fifteen sample lines (regular on the left, bold on the right) with the game's font set into an
// offscreen picture, and writes gallery.png, gallery.ppm (for checks without an image library) and gallery.json
// (where each line is, its measured width, and which family drew each character).
//   FontGallery --content DIR --out DIR [--terms COLUMN [--skip N]]
// --terms draws 21 texts of one language column of the term table instead of the sample lines; --skip starts
// after the first N terms, so later rows can be checked too.
// Exit codes: 0 done, 2 bad arguments, 3 fonts failed to load.

string? content = null, output = null;
int? termsColumn = null;
var skip = 0;
for (var i = 0; i < args.Length - 1; i++)
{
    switch (args[i])
    {
        case "--content": content = args[++i]; break;
        case "--out": output = args[++i]; break;
        case "--terms": termsColumn = int.Parse(args[++i]); break;
        case "--skip": skip = int.Parse(args[++i]); break;
    }
}
if (content is null || output is null)
{
    Console.Error.WriteLine("usage: FontGallery --content DIR --out DIR [--terms COLUMN [--skip N]]");
    return 2;
}
Directory.CreateDirectory(output);

string[] lines = termsColumn is { } column ? TermLines(content, column, skip) : Samples.Lines;
const int size = 44, band = 64, top = 16;
var width = termsColumn is null ? 1040 : 1400;
const int strip = 150; // small sizes under the lines, to judge scaled-down text by eye
var height = top * 2 + band * lines.Length + (termsColumn is null ? strip : 0);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, Math.Min(height, 1400), "Brickfall fonts");
var log = new Log { Sink = Console.Error.WriteLine };
FontSet fonts;
try
{
    fonts = FontSet.Load(content, log);
}
catch (FontLoadException e)
{
    File.WriteAllText(Path.Combine(output, "gallery.json"), JsonSerializer.Serialize(new { error = e.Message }));
    Raylib.CloseWindow();
    return 3;
}

var background = new Raylib_cs.Color(27, 36, 80, 255);
var target = Raylib.LoadRenderTexture(width, height);
Raylib.BeginTextureMode(target);
Raylib.ClearBackground(background);
var report = new List<object>();
for (var i = 0; i < lines.Length; i++)
{
    var y = top + i * band + (band - size) / 2f;
    fonts.Language = termsColumn is { } c ? (GameLanguage)c : Samples.LanguageOf(i);
    fonts.DrawText(lines[i], new Vector2(20, y), size, Brickfall.Engine.Mathematics.Color.White);
    var boldX = termsColumn is null ? 540 : 20 + fonts.Measure(lines[i], size).X + 40;
    if (termsColumn is null) fonts.DrawText(lines[i], new Vector2(boldX, y), size, Brickfall.Engine.Mathematics.Color.Hex("#F7C948"), "bold");
    report.Add(new
    {
        text = lines[i],
        bandTop = top + i * band,
        bandBottom = top + (i + 1) * band,
        x = 20,
        width = fonts.Measure(lines[i], size).X,
        boldX,
        boldWidth = fonts.Measure(lines[i], size, "bold").X,
        families = lines[i].EnumerateRunes().Where(r => r.Value != ' ').Select(r => fonts.FamilyOf(r.Value)?.ToString() ?? "none").ToArray(),
        files = lines[i].EnumerateRunes().Where(r => r.Value != ' ').Select(r => fonts.FileOf(r.Value) ?? "none").Distinct().ToArray(),
    });
    fonts.Language = null;
}
if (termsColumn is null)
{
    var y0 = top + band * lines.Length;
    var x0 = 20f;
    foreach (var small in new[] { 12, 16, 20, 26 })
    {
        fonts.DrawText("Stage 1234 스테이지 ステージ 关卡 ด่านที่ Уровень", new Vector2(x0, y0), small, Brickfall.Engine.Mathematics.Color.White);
        y0 += small + 12;
    }
}
Raylib.EndTextureMode();

var image = Raylib.LoadImageFromTexture(target.Texture);
Raylib.ImageFlipVertical(ref image);
Raylib.ExportImage(image, Path.Combine(output, "gallery.png"));
WritePpm(image, Path.Combine(output, "gallery.ppm"));
Raylib.UnloadImage(image);
File.WriteAllText(Path.Combine(output, "gallery.json"), JsonSerializer.Serialize(new
{
    size,
    background = new[] { (int)background.R, background.G, background.B },
    fonts = fonts.Loaded.Select(f => new { f.File, script = f.Script.ToString(), f.Bold, f.Glyphs }),
    lines = report,
    log = log.Lines,
}, new JsonSerializerOptions { WriteIndented = true }));

// Show it once on screen too, so a person watching the window sees the same picture.
Raylib.BeginDrawing();
Raylib.ClearBackground(background);
Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
Raylib.EndDrawing();

Raylib.UnloadRenderTexture(target);
fonts.Dispose();
Raylib.CloseWindow();
return 0;

static unsafe void WritePpm(Raylib_cs.Image image, string path)
{
    var colors = Raylib.LoadImageColors(image);
    using var f = File.Create(path);
    var header = System.Text.Encoding.ASCII.GetBytes($"P6\n{image.Width} {image.Height}\n255\n");
    f.Write(header);
    var row = new byte[image.Width * 3];
    for (var y = 0; y < image.Height; y++)
    {
        for (var x = 0; x < image.Width; x++)
        {
            var c = colors[y * image.Width + x];
            row[x * 3] = c.R;
            row[x * 3 + 1] = c.G;
            row[x * 3 + 2] = c.B;
        }
        f.Write(row);
    }
    Raylib.UnloadImageColors(colors);
}

static string[] TermLines(string content, int column, int skip)
{
    var log = new Log();
    var table = LocalizationService.LoadTable(new TextResources(content), log);
    return table.Keys.Select(k => table.TryGet(k, column, out var t) ? t : k).Skip(skip).Take(21).ToArray();
}

/// <summary>The gallery's sample line per language.</summary>
internal static class Samples
{
    public static readonly string[] Lines =
    [
        "안녕하세요 벽돌", "Hello bricks", "Bonjour les briques", "Hallo Ziegel", "Hola ladrillos",
        "Привет кирпичи", "Ciao mattoni", "Olá tijolos", "Merhaba tuğlalar", "こんにちはブロック",
        "你好砖块", "你好磚塊", "สวัสดีอิฐ", "Helo bata", "Halo batu bata",
    ];

    private static readonly GameLanguage[] Languages =
    [
        GameLanguage.Korean, GameLanguage.English, GameLanguage.French, GameLanguage.German, GameLanguage.Spanish,
        GameLanguage.Russian, GameLanguage.Italian, GameLanguage.Portuguese, GameLanguage.Turkish, GameLanguage.Japanese,
        GameLanguage.ChineseSimplified, GameLanguage.ChineseTraditional, GameLanguage.Thai, GameLanguage.Malay, GameLanguage.Indonesian,
    ];

    /// <summary>The language of sample line i.</summary>
    public static GameLanguage LanguageOf(int i) => Languages[i];
}

/*
 * Reads a JSON report of played stages and writes a Markdown table and a PNG bar chart from the
 * same sorted list of runs. Write parses the report, looks up the layout file of every listed
 * stage for its table row, then hands the runs to Draw. Draw paints into a plain RGB buffer, and
 * Png packs that buffer into an image file through Chunk, Crc and BigEndian, so no imaging library
 * is needed. The layout files must already exist in the map folder, or the run fails before either
 * output is written.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>
/// Turns the automatic player's results over the stage folder (the report of the game's folder run) into a table
/// of every stage and a chart of the difficulty curve: game time to clear each stage, with its stars.
/// </summary>
public static class DifficultyChart
{
    public sealed record Run(int Stage, bool Cleared, long Frames, int Stars, int LivesLost, int ItemsUsed);

    /// <summary>
    /// The seed goes into the layout seed column alone, so it must be the one the layouts were
    /// built with; the seed of the runs comes from the report.
    /// </summary>
    public static int Write(string reportFile, string mapDir, string tableFile, string pngFile, int seed)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(reportFile));
        // A report without itemsUsed counts as 0 items, while any other missing key throws.
        // Entries with stage 0 or below are dropped.
        var runs = doc.RootElement.GetProperty("layouts").EnumerateArray()
            .Select(e => new Run(e.GetProperty("stage").GetInt32(), e.GetProperty("cleared").GetBoolean(),
                e.GetProperty("frames").GetInt64(), e.GetProperty("stars").GetInt32(), e.GetProperty("livesLost").GetInt32(),
                e.TryGetProperty("itemsUsed", out var items) ? items.GetInt32() : 0))
            .Where(r => r.Stage > 0).OrderBy(r => r.Stage).ToList();
        var runSeed = doc.RootElement.GetProperty("summary").GetProperty("seed").GetInt32();

        var sb = new StringBuilder();
        sb.AppendLine("# Stage runs of the automatic player");
        sb.AppendLine();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Each stage played headless by the automatic player (run seed {runSeed}); the layout seed is the stage designer's seed for that stage. Game time is frames / 60 s. A third star within the first minute is flagged \"easy star\"; a cleared stage without its third star \"hard star\"."));
        sb.AppendLine();
        sb.AppendLine("![difficulty curve](difficulty.png)");
        sb.AppendLine();
        sb.AppendLine("| stage | layout seed | size | objects | missions | cleared | frames | stars | lives lost | items used | flag |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in runs)
        {
            var path = Path.Combine(mapDir, $"{r.Stage:D4}.json");
            var layout = JsonSerializer.Deserialize<MapData>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true })!;
            // The order of the tests matters: an uncleared stage is flagged as such whatever its
            // stars. 3600 frames are one minute, so three stars at 3599 frames is an easy star and
            // at 3600 gets no flag.
            var flag = !r.Cleared ? "NOT CLEARED" : r.Stars == 3 && r.Frames < 3600 ? "easy star" : r.Stars < 3 ? "hard star" : "";
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Stage} | {StageCatalog.StageSeed(r.Stage, seed)} | {layout.MapSize} | {layout.ObjectXY.Count} | {string.Join(" ", layout.MissionData)} | {(r.Cleared ? "yes" : "no")} | {r.Frames} | {r.Stars} | {r.LivesLost} | {r.ItemsUsed} | {flag} |"));
        }
        File.WriteAllText(tableFile, sb.ToString(), new UTF8Encoding(false));
        File.WriteAllBytes(pngFile, Draw(runs));
        Console.WriteLine($"{runs.Count} runs: {runs.Count(r => r.Cleared)} cleared; table {tableFile}, chart {pngFile}");
        return 0;
    }

    // One bar per stage, height the game time to clear it, colour its stars (red none, orange 1, yellow 2, green 3);
    // a grey line every 50 stages and every minute.
    private static byte[] Draw(List<Run> runs)
    {
        const int w = 1040, h = 360, left = 20, bottom = 20;
        var px = new byte[w * h * 3];
        Fill(0, 0, w, h, 250, 250, 250);
        // The chart spans at least one minute, which keeps the scale finite for an empty list and
        // stops short runs from filling the full height.
        var most = Math.Max(60 * 60, runs.Count == 0 ? 1 : runs.Max(r => r.Frames));
        // Pixels per frame: 330 usable rows over 3600 frames make a run of 1800 frames 165 pixels
        // high.
        var scale = (h - bottom - 10) / (double)most;
        for (var m = 1; m * 3600 <= most; m++) Fill(left, h - bottom - (int)(m * 3600 * scale), w - left, 1, 215, 215, 215);
        for (var s = 50; s <= 500; s += 50) Fill(left + s * 2 - 1, 10, 1, h - bottom - 10, 200, 200, 200);
        foreach (var r in runs)
        {
            // Even the shortest run keeps one visible pixel.
            var bar = Math.Max(1, (int)(r.Frames * scale));
            var (cr, cg, cb) = !r.Cleared ? (200, 30, 30) : r.Stars switch { 1 => (240, 140, 30), 2 => (230, 200, 40), 3 => (60, 170, 70), _ => (200, 30, 30) };
            // Stages are two pixels wide, so stage 500 covers columns 1018 and 1019; bars beyond
            // stage 510 fall outside the picture and are clipped by Fill.
            Fill(left + (r.Stage - 1) * 2, h - bottom - bar, 2, bar, (byte)cr, (byte)cg, (byte)cb);
        }
        Fill(left, h - bottom, w - left, 1, 60, 60, 60);
        return Png(w, h, px);

        void Fill(int x0, int y0, int fw, int fh, byte r, byte g, byte b)
        {
            // Clipping to the picture keeps the index below inside the buffer for any rectangle.
            for (var y = Math.Max(0, y0); y < Math.Min(h, y0 + fh); y++)
                for (var x = Math.Max(0, x0); x < Math.Min(w, x0 + fw); x++)
                {
                    var i = (y * w + x) * 3;
                    px[i] = r; px[i + 1] = g; px[i + 2] = b;
                }
        }
    }

    private static byte[] Png(int w, int h, byte[] rgb)
    {
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, because that writes its last block
        // and checksum; leaveOpen keeps raw open past that point.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (var y = 0; y < h; y++)
            {
                // PNG puts a filter byte before every row; 0 means the row is stored unfiltered.
                z.WriteByte(0);
                z.Write(rgb, y * w * 3, w * 3);
            }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, w);
        BigEndian(header, 4, h);
        // 8 bits per channel and colour type 2, plain RGB; the last three bytes stay 0 for the
        // standard compression and filtering and no interlacing.
        header[8] = 8; header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        // The checksum covers the type and the data, whereas the length written before them counts
        // the data alone.
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(body));
        s.Write(crc);
    }

    private static uint Crc(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            // Bitwise CRC-32 as PNG requires it, lowest bit first, with the register inverted at
            // the start and the end.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    private static void BigEndian(byte[] b, int at, int v)
    {
        // PNG stores numbers with the highest byte first: 1040 becomes 0, 0, 4, 16.
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}

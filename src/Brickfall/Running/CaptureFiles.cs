using System.Globalization;
using System.Text.RegularExpressions;

namespace Brickfall.Running;

/// <summary>
/// raylib numbers its F12 captures from 000 in every run, so a new run would overwrite the last one's. Captures are
/// renamed after their time ("screenshot-20261223-040512-000.png") at the end of a run and, after a crash, at the
/// start of the next.
/// </summary>
public static partial class CaptureFiles
{
    [GeneratedRegex(@"^screenshot(\d{3,})\.png$")]
    private static partial Regex RaylibName();

    /// <summary>Renames raylib's captures in a folder to lasting names; returns how many were renamed.</summary>
    public static int KeepAll(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var renamed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "screenshot*.png"))
        {
            var m = RaylibName().Match(Path.GetFileName(path));
            if (!m.Success) continue;
            var stamp = File.GetLastWriteTime(path).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var target = Path.Combine(folder, $"screenshot-{stamp}-{m.Groups[1].Value}.png");
            for (var n = 2; File.Exists(target); n++) target = Path.Combine(folder, $"screenshot-{stamp}-{m.Groups[1].Value}-{n}.png");
            try
            {
                File.Move(path, target);
                renamed++;
            }
            catch (IOException)
            {
                // Left as it is; the next run tries again.
            }
        }
        return renamed;
    }
}

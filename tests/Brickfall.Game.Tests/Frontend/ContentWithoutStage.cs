namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// A copy of the game's content with one stage layout taken out, for the tests of a stage that cannot start. Made
/// once per test run and removed when the run ends.
/// </summary>
internal static class ContentWithoutStage
{
    /// <summary>The stage whose layout is missing from the copy.</summary>
    public const int Stage = 15;

    private static readonly Lazy<string> Copy = new(Make);

    /// <summary>The copy's folder.</summary>
    public static string Root => Copy.Value;

    private static string Make()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var root = Path.Combine(Path.GetTempPath(), $"brickfall-content-{Environment.ProcessId}");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        File.Delete(Path.Combine(root, "MapData", $"{Stage:D4}.json"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    }
}

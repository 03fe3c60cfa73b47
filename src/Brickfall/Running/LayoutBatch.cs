using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game;
using Brickfall.Scripting;

namespace Brickfall.Running;

/// <summary>
/// The automatic player on every layout file of a folder: each file is read and checked like --layout, then played
/// headless in a host of its own, on a save in memory and with the platform's stand-ins, so nothing is written
/// anywhere. Files run in parallel, one per core; results come back in file-name order.
/// </summary>
public sealed class LayoutBatch
{
    private readonly int seed;
    private readonly long frameLimit;
    private readonly string contentRoot;

    /// <param name="seed">Seed of every run.</param>
    /// <param name="frameLimit">Frames each layout may take; 0 for <see cref="HeadlessRun.DefaultFrameCap"/>.</param>
    /// <param name="contentRoot">The game's content folder.</param>
    public LayoutBatch(int seed, long frameLimit, string contentRoot)
    {
        this.seed = seed;
        this.frameLimit = frameLimit > 0 ? frameLimit : HeadlessRun.DefaultFrameCap;
        this.contentRoot = contentRoot;
    }

    /// <summary>The layout files of a folder, by name.</summary>
    public static IReadOnlyList<string> FilesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal).ToList();

    /// <summary>Plays every file; <paramref name="done"/> hears each result in file order as soon as it can.</summary>
    public IReadOnlyList<LayoutResult> Run(IReadOnlyList<string> files, Action<LayoutResult> done, int parallel)
    {
        var results = new LayoutResult?[files.Count];
        var next = 0;
        var gate = new object();
        Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, i =>
        {
            var result = Play(files[i]);
            lock (gate)
            {
                results[i] = result;
                while (next < results.Length && results[next] is { } ready)
                {
                    done(ready);
                    next++;
                }
            }
        });
        return results.Select(r => r!).ToList();
    }

    /// <summary>Reads, checks and plays one layout file.</summary>
    public LayoutResult Play(string file)
    {
        var layout = LayoutFile.TryRead(file, null, out var error);
        if (layout is null) return new LayoutResult(file, 0, error, false, false, 0, 0, 0, null);

        var host = new EngineHost(seed, contentRoot);
        string? firstError = null;
        host.Log.Sink = line =>
        {
            if (firstError is null && line.StartsWith("ERROR: ", StringComparison.Ordinal)) firstError = line[7..];
        };
        host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
        TestPlatform.Install(host, SettingsFile.Load(Path.Combine(contentRoot, SettingsFile.FileName), null, host.Log));
        host.Screen.Resize(HeadlessRun.Width, HeadlessRun.Height);
        layout.InstallIn(host);
        var options = new GameOptions { Stage = layout.Stage, DirectStage = true, Autoplay = true, Seed = seed };
        var run = new HeadlessRun(host, () =>
        {
            GameApp.Install(host, options);
            return GameApp.FirstScene(options);
        }, script: null, untilStageOver: true);
        var end = run.Run(new InputRouter(host.Screen, null, null), frameLimit, endsOnItsOwn: true);
        var outcome = StageOutcome.Of(host);
        var fault = run.Fault?.Message ?? (end == RunEnd.Fault ? firstError : null);
        return new LayoutResult(file, layout.Stage, null, outcome?.Cleared == true, outcome is { Over: true, Cleared: false },
            run.FramesRun, outcome?.Stars ?? 0, outcome?.LivesLost ?? 0, fault, outcome?.ItemsUsed ?? 0);
    }
}

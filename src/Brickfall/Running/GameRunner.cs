using System.Reflection;
using Brickfall.CommandLine;
using Brickfall.Engine.Platform;
using Brickfall.Engine.RaylibBackend;
using Brickfall.Game;
using Brickfall.Scripting;

namespace Brickfall.Running;

/// <summary>
/// One run of the program: log, host, window, the game's scenes, scripted or recorded input, screenshots, and the
/// report at the end. Returns the exit status: 0 done, 1 the game stopped on an error or the run failed.
/// </summary>
public sealed class GameRunner
{
    private readonly ProgramOptions options;
    private readonly InputScript? script;

    public GameRunner(ProgramOptions options, InputScript? script)
    {
        this.options = options;
        this.script = script;
    }

    /// <summary>Runs the game until it ends; returns the exit status.</summary>
    public int Run()
    {
        var dataDir = DataDirectory.Resolve(options.DataDir);
        using var log = FileLog.Open(dataDir, Console.Error);
        var host = new EngineHost(options.Seed);
        using var signals = new QuitOnSignal(host.Application);
        host.Log.Sink = log.Write;
        if (log.Problem is not null) host.Log.Error(log.Problem);
        host.Log.Info($"Brickfall starting: stage {options.Stage}, seed {options.Seed}, data in {dataDir}");

        var contentRoot = host.Resources.Root;
        // One copy per data folder; the lock outlives the store, whose closing lands the last writes.
        using var folderLock = DataFolderLock.Acquire(dataDir, host.Log);
        if (folderLock.HeldElsewhere) return 1;
        using var store = SqlitePreferenceStore.Open(dataDir, host.Log);
        host.Services.Set<IPreferenceStore>(store);
        DesktopPlatform.Install(host, dataDir, SettingsFile.LoadForRun(contentRoot, dataDir, host.Log), Version);

        CaptureFiles.KeepAll(dataDir);
        RaylibLog.Route(host.Log.Info);
        using var window = RaylibWindow.Open(new WindowSettings { CaptureFolder = log.Path is null ? null : dataDir });
        if (window is null)
        {
            host.Log.Error($"No window could be opened. {DisplayProbe.CurrentProblem() ?? "The graphics driver refused it."}");
            return 1;
        }
        host.Screen.Resize(window.Width, window.Height);

        using var fonts = LoadFonts(host, contentRoot);
        if (fonts is null) return 1;
        using var audio = new RaylibAudioOutput();
        audio.Start(host);

        using var record = OpenRecord(host);
        if (options.RecordFile is not null && record is null) return 1;

        using var painter = new RaylibPainter(fonts);
        var driver = new FrameDriver(host, window, painter, new FrameTiming(options.Deterministic))
        {
            FrameLimit = options.Frames,
            DescribeFault = ex =>
            [
                "Brickfall stopped because of an error.",
                ex.Message,
                log.Path is null ? "The details are on the terminal." : $"The details are in {log.Path}.",
                "Press Escape or close the window.",
            ],
        };
        var router = new InputRouter(host.Screen, script, record, host.Log.Error);
        driver.RouteInput = router.Route;
        var shots = options.Screenshots.ToLookup(s => s.Frame);
        driver.SkipUnchangedFrames = true;
        driver.MustDraw = frame => shots.Contains(frame);
        driver.AfterDraw = frame =>
        {
            audio.Update();
            foreach (var shot in shots[frame]) TakeScreenshot(host, window, shot);
        };

        var gameOptions = options.ToGameOptions(dataDir);
        driver.Start(() =>
        {
            GameApp.Install(host, gameOptions);
            return GameApp.FirstScene(gameOptions);
        });
        var exit = driver.Run();
        host.Log.Info($"Brickfall finished after {driver.FramesRun} frames ({exit}).");
        host.Log.Info($"Frames not drawn because nothing changed: {driver.FramesSkipped}; pictures drawn into textures: {painter.PicturesRendered}.");
        foreach (var missed in options.Screenshots.Where(s => s.Frame > driver.FramesRun))
            host.Log.Error($"The screenshot {missed.File} was not taken: the run ended before frame {missed.Frame}.");

        CaptureFiles.KeepAll(dataDir);
        var reportOk = options.ReportFile is null || WriteReport(host, driver, exit, router, window, fonts, audio);
        return driver.Fault is null && reportOk ? 0 : 1;
    }

    /// <summary>The program's version as the operating-system service reports it.</summary>
    private static string? Version =>
        typeof(GameRunner).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameRunner).Assembly.GetName().Version?.ToString();

    // The game's fonts, following the shown language; null (with the reason in the log) when they cannot be loaded.
    private static FontSet? LoadFonts(EngineHost host, string contentRoot)
    {
        FontSet fonts;
        try
        {
            fonts = FontSet.Load(contentRoot, host.Log);
        }
        catch (FontLoadException)
        {
            // FontSet.Load has logged what was wrong with which file.
            host.Log.Error($"Brickfall cannot start without its fonts; reinstall the game or restore {Path.Combine(contentRoot, "Fonts")}.");
            return null;
        }
        var localization = LocalizationService.For(host);
        fonts.Language = localization.Language;
        localization.LanguageChanged += language => fonts.Language = language;
        return fonts;
    }

    private StreamWriter? OpenRecord(EngineHost host)
    {
        if (options.RecordFile is null) return null;
        try
        {
            var full = Path.GetFullPath(options.RecordFile);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var w = new StreamWriter(full) { AutoFlush = true };
            w.WriteLine($"# Brickfall input, seed {options.Seed}, stage {options.Stage}, window {host.Screen.Width}x{host.Screen.Height}");
            w.WriteLine("# Replay: --script this-file --seed " + options.Seed);
            return w;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The recording cannot be written to {options.RecordFile}: {ex.Message}");
            return null;
        }
    }

    private static void TakeScreenshot(EngineHost host, RaylibWindow window, ScreenshotRequest shot)
    {
        try
        {
            window.Capture(shot.File);
            host.Log.Info($"Screenshot of frame {shot.Frame}: {shot.File}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The screenshot {shot.File} cannot be written: {ex.Message}");
        }
    }

    private bool WriteReport(EngineHost host, FrameDriver driver, FrameExit exit, InputRouter router, RaylibWindow window, FontSet fonts, RaylibAudioOutput audio)
    {
        var run = new Dictionary<string, object?>
        {
            ["frames"] = driver.FramesRun,
            ["exit"] = exit.ToString(),
            ["seed"] = options.Seed,
            ["stage"] = options.Stage,
            ["deterministic"] = options.Deterministic,
            ["window"] = new Dictionary<string, object?>
            {
                ["width"] = window.Width,
                ["height"] = window.Height,
                ["focused"] = host.Application.HasFocus,
                ["minimized"] = host.Application.IsPaused,
            },
            ["input"] = router.Counters.ToReport(),
            ["fonts"] = fonts.Loaded.Select(f => new Dictionary<string, object?>
            {
                ["file"] = f.File,
                ["script"] = f.Script.ToString(),
                ["bold"] = f.Bold,
                ["glyphs"] = f.Glyphs,
            }).ToList(),
            ["audio"] = audio.IsAvailable,
            ["fault"] = driver.Fault?.Message,
        };
        var report = RunReport.Build(() => GameApp.Report(host), run);
        try
        {
            RunReport.Write(options.ReportFile!, report);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            host.Log.Error($"The report cannot be written to {options.ReportFile}: {ex.Message}");
            return false;
        }
    }
}

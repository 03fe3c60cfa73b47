/*
 * Runs the game in a real window and turns the outcome into a process exit status. Run opens the
 * window, loads the fonts, starts the sound and obtains the input router, giving up with status 1
 * if the window, fonts or router is missing. It then hangs its work on the frame driver's hooks,
 * so sound, memory samples and screenshots are handled from inside the loop that driver.Run
 * drives. Afterwards it adds the window's own details to the run summary and hands that to the
 * caller's report writer. Screenshot failures do not stop the loop; they collect in one counter
 * that the report and the exit status both read.
 */
using Brickfall.CommandLine;
using Brickfall.Engine.RaylibBackend;
using Brickfall.Scripting;

namespace Brickfall.Running;

/// <summary>
/// The game in its window: fonts, sound, the frame driver with its error screen, screenshots at their frames, and
/// the window's part of the report. A screenshot that cannot be written or is never reached fails the run.
/// </summary>
public sealed class WindowRun
{
    private readonly GameSession session;
    private readonly ProgramOptions options;
    private readonly OutputFiles outputs;
    /// <summary>
    /// Raised in two places: when a capture fails to write, and after the loop for each requested
    /// frame that was never reached.
    /// </summary>
    private int failedShots;

    public WindowRun(GameSession session, ProgramOptions options, OutputFiles outputs)
    {
        this.session = session;
        this.options = options;
        this.outputs = outputs;
    }

    /// <summary>Opens the window and runs the game in it; returns the exit status.</summary>
    public int Run(
        Func<InputRouter?> makeRouter,
        Func<long, RunEnd, InputRouter, Exception?, Dictionary<string, object?>> summary,
        Func<EngineHost, Dictionary<string, object?>, bool> writeReport)
    {
        var host = session.Host;
        var log = session.Log;
        var dataDir = session.DataDir;
        var contentRoot = host.Resources.Root;
        CaptureFiles.KeepAll(dataDir);
        RaylibLog.Route(host.Log.Info);
        using var window = RaylibWindow.Open(new WindowSettings { CaptureFolder = log.Path is null ? null : dataDir });
        if (window is null)
        {
            host.Log.Error($"No window could be opened. {DisplayProbe.CurrentProblem() ?? "The graphics driver refused it."}");
            return 1;
        }
        host.Screen.Resize(window.Width, window.Height);
        host.Application.PauseChanged += paused => host.Log.Info(paused ? "Window minimised." : "Window restored.");
        host.Application.FocusChanged += focused => host.Log.Info(focused ? "Window focused." : "Window lost the focus.");

        // The using declarations are disposed in reverse order, so the painter goes before the
        // fonts it draws with, and the window goes last.
        using var fonts = LoadFonts(host, contentRoot);
        if (fonts is null) return 1;
        using var audio = new RaylibAudioOutput();
        audio.Start(host);
        if (makeRouter() is not { } router) return 1;

        using var painter = new RaylibPainter(fonts);
        // Each scene activation moves the trim to 60 frames later. A scene activated at frame 200
        // sets 260; another at 230 moves it to 290, and nothing is trimmed at 260.
        var trimAt = 60L;
        host.Scenes.SceneActivated += _ => trimAt = host.Time.FrameCount + 60;
        host.FrameEnded += () => { if (host.Time.FrameCount == trimAt) NativeHeap.Trim(); };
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
        driver.RouteInput = router.Route;
        // A lookup gives an empty sequence for a frame without requests, so the hooks below can
        // index it with any frame, and several files may share one frame.
        var shots = options.Screenshots.ToLookup(s => s.Frame);
        driver.SkipUnchangedFrames = true;
        // Unchanged frames may be skipped, so a frame with a screenshot has to be forced to draw.
        driver.MustDraw = frame => shots.Contains(frame);
        var memory = new MemorySamples(5000);
        driver.AfterDraw = frame =>
        {
            audio.Update();
            memory.After(frame);
            foreach (var shot in shots[frame]) TakeScreenshot(host, window, shot);
        };

        driver.Start(session.StartGame);
        var exit = driver.Run();
        host.Log.Info($"Brickfall finished after {driver.FramesRun} frames ({exit}).");
        host.Log.Info($"Frames not drawn because nothing changed: {driver.FramesSkipped}; pictures drawn into textures: {painter.PicturesRendered}; switches to smooth sampling for scaled or turned pictures: {painter.FilterSwitches}.");
        // After 300 frames a request for frame 301 counts as missed, while one for frame 300 does
        // not.
        foreach (var missed in options.Screenshots.Where(s => s.Frame > driver.FramesRun))
        {
            failedShots++;
            host.Log.Error($"The screenshot {missed.File} was not taken: the run ended before frame {missed.Frame}.");
        }

        CaptureFiles.KeepAll(dataDir);
        // The fault is passed separately because ToRunEnd has no case that yields RunEnd.Fault.
        var run = summary(driver.FramesRun, ToRunEnd(exit), router, driver.Fault);
        run["window"] = new Dictionary<string, object?>
        {
            ["width"] = window.Width,
            ["height"] = window.Height,
            ["focused"] = host.Application.HasFocus,
            ["minimized"] = host.Application.IsPaused,
        };
        run["fonts"] = fonts.Loaded.Select(f => new Dictionary<string, object?>
        {
            ["file"] = f.File,
            ["script"] = f.Script.ToString(),
            ["bold"] = f.Bold,
            ["glyphs"] = f.Glyphs,
        }).ToList();
        run["audio"] = audio.IsAvailable;
        run["screenshotsFailed"] = failedShots;
        run["memory"] = memory.ToReport();
        var reportOk = writeReport(host, run);
        // Status 0 needs all three: no fault, a report writer that returned true, and no failed
        // screenshot.
        return driver.Fault is null && reportOk && failedShots == 0 ? 0 : 1;
    }

    /// <summary>
    /// Exits other than the frame limit and a quit request are reported as a closed window.
    /// </summary>
    private static RunEnd ToRunEnd(FrameExit exit) => exit switch
    {
        FrameExit.FrameLimit => RunEnd.FrameLimit,
        FrameExit.QuitRequested => RunEnd.QuitRequested,
        _ => RunEnd.WindowClosed,
    };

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
        // Sets the current language first, since the event only covers later changes.
        fonts.Language = localization.Language;
        localization.LanguageChanged += language => fonts.Language = language;
        return fonts;
    }

    /// <summary>
    /// Only I/O and access errors are absorbed here, including the IOException outputs.Write throws
    /// for a path it refuses; other exceptions leave through the AfterDraw hook.
    /// </summary>
    private void TakeScreenshot(EngineHost host, RaylibWindow window, ScreenshotRequest shot)
    {
        try
        {
            outputs.Write(shot.File, window.CapturePng());
            host.Log.Info($"Screenshot of frame {shot.Frame}: {shot.File}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failedShots++;
            host.Log.Error($"The screenshot {shot.File} cannot be written: {ex.Message}");
        }
    }
}

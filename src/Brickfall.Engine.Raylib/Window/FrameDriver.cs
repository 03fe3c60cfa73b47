namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Runs the host in the window, a frame at a time: window state, input, the host's frame (which draws through the
/// painter), the after-draw hook (screenshots), then the frame is shown. A fault in a frame stops the game, is
/// logged, and the window shows a plain error screen until it is closed; it never escapes to the player.
/// </summary>
public sealed class FrameDriver
{
    private readonly EngineHost host;
    private readonly RaylibWindow window;
    private readonly RaylibPainter painter;
    private readonly FrameTiming timing;
    private readonly InputPump pump = new();
    private IReadOnlyList<string> faultLines = [];
    private readonly FrameFingerprint fingerprint = new();
    private int frameRate;
    private long faultFrame;
    private long current;
    private bool begun;
    private bool inputThisFrame;
    private long lastPrint;
    private int sinceDrawn;

    /// <summary>Frames between redraws of a screen that does not change (the lowest drawing rate).</summary>
    public const int RedrawEvery = 30;

    public FrameDriver(EngineHost host, RaylibWindow window, RaylibPainter painter, FrameTiming timing)
    {
        this.host = host;
        this.window = window;
        this.painter = painter;
        this.timing = timing;
        host.TextMeasurer = painter.Text;
        host.Draw = Paint;
    }

    /// <summary>What draws and measures text; setting it switches the painter and the host's measurer together.</summary>
    public ITextRenderer Text
    {
        get => painter.Text;
        set
        {
            painter.Text = value;
            host.TextMeasurer = value;
        }
    }

    /// <summary>Stop after this many frames; 0 runs until the window closes.</summary>
    public long FrameLimit { get; set; }

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>The error that stopped the game, if any.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>
    /// Decides what the host receives before frame N from the window's own events (positions in window pixels);
    /// by default the window's events pass unchanged. Used to replay and record input.
    /// </summary>
    public Func<long, IReadOnlyList<InputEvent>, IEnumerable<InputEvent>>? RouteInput { get; set; }

    /// <summary>
    /// When true, a frame that would draw exactly what the window already shows (same painter calls, no input) is
    /// not drawn: the window keeps the last picture, and is drawn again at least every <see cref="RedrawEvery"/>
    /// frames. Off by default, so every frame's back buffer holds that frame.
    /// </summary>
    public bool SkipUnchangedFrames { get; set; }

    /// <summary>Frames that must be drawn even when nothing changed (those a screenshot is taken of).</summary>
    public Func<long, bool>? MustDraw { get; set; }

    /// <summary>Frames not drawn because nothing changed.</summary>
    public long FramesSkipped { get; private set; }

    /// <summary>Called with the frame number once the frame is run (and drawn, when it was), before it is shown (for screenshots and sound).</summary>
    public Action<long>? AfterDraw { get; set; }

    /// <summary>The lines the error screen shows for a fault.</summary>
    public Func<Exception, IReadOnlyList<string>> DescribeFault { get; set; } =
        ex => ["The game stopped because of an error.", ex.Message, "Press Escape or close the window."];

    /// <summary>
    /// Runs the game's set-up (which returns the first scene's name) and activates that scene now, so the first frame
    /// already shows it. A fault here leads to the error screen like a fault in a frame.
    /// </summary>
    public void Start(Func<string> setUp)
    {
        host.MakeCurrent();
        try
        {
            host.Scenes.LoadScene(setUp());
            host.Scenes.ApplyPending();
        }
        catch (Exception ex)
        {
            EnterFault(ex, "Start-up failed");
        }
    }

    /// <summary>Runs frames until the frame limit, the window closes or the game quits.</summary>
    public FrameExit Run()
    {
        while (true)
        {
            if (FrameLimit > 0 && FramesRun >= FrameLimit) return FrameExit.FrameLimit;
            if (window.CloseRequested) return FrameExit.WindowClosed;
            if (host.Application.QuitRequested) return FrameExit.QuitRequested;
            var frame = FramesRun + 1;
            var leave = RunFrame(frame);
            FramesRun = frame;
            if (leave) return FrameExit.WindowClosed;
        }
    }

    private bool RunFrame(long frame)
    {
        host.MakeCurrent();
        if (window.Width != host.Screen.Width || window.Height != host.Screen.Height)
            host.Screen.Resize(window.Width, window.Height);
        window.StartFrame();
        var live = pump.Poll();
        var leave = false;
        current = frame;
        begun = false;
        try
        {
            if (Fault is null) RunHostFrame(frame, live);
            if (Fault is not null)
            {
                BeginWindowFrame();
                PaintFault();
                // A key pressed in the frame that failed was meant for the game, not for the error screen.
                leave = frame > faultFrame && live.Any(e => e.Kind == InputEventKind.KeyDown && e.Key is Key.Escape or Key.Enter);
            }
            try
            {
                AfterDraw?.Invoke(frame);
            }
            catch (Exception ex)
            {
                host.Log.Error($"After frame {frame}: {ex.Message}");
            }
        }
        finally
        {
            if (begun) window.EndFrame();
            else window.IdleFrame();
        }
        return leave;
    }

    private void RunHostFrame(long frame, IReadOnlyList<InputEvent> live)
    {
        try
        {
            SyncWindowState();
            var events = RouteInput is null ? live : RouteInput(frame, live);
            inputThisFrame = false;
            foreach (var e in events)
            {
                host.Input.Enqueue(e);
                inputThisFrame = true;
            }
            host.Frame(timing.Next(window.LastFrameSeconds));
            if (host.Time.TargetFrameRate != frameRate)
            {
                frameRate = host.Time.TargetFrameRate;
                window.SetFrameRate(frameRate);
            }
        }
        catch (Exception ex)
        {
            faultFrame = frame;
            EnterFault(ex, $"Frame {frame} failed");
        }
    }

    private void EnterFault(Exception ex, string what)
    {
        Fault = ex;
        host.Log.Error($"{what}: {ex}");
        try
        {
            faultLines = DescribeFault(ex);
        }
        catch (Exception)
        {
            faultLines = ["The game stopped because of an error.", ex.Message];
        }
    }

    private void SyncWindowState()
    {
        host.Application.SetPaused(window.IsMinimized);
        host.Application.SetFocus(window.IsFocused);
    }

    private void Paint(EngineHost h)
    {
        if (SkipUnchangedFrames)
        {
            var print = fingerprint.Of(h);
            var must = inputThisFrame || window.CaptureWanted || sinceDrawn >= RedrawEvery - 1 || (MustDraw?.Invoke(current) ?? false);
            if (!must && print == lastPrint)
            {
                sinceDrawn++;
                FramesSkipped++;
                return;
            }
            lastPrint = print;
        }
        sinceDrawn = 0;
        BeginWindowFrame();
        painter.Begin(h.Screen);
        try
        {
            SceneRenderer.Render(h, painter);
        }
        finally
        {
            painter.End();
        }
    }

    private void BeginWindowFrame()
    {
        if (begun) return;
        window.BeginFrame();
        begun = true;
    }

    private void PaintFault()
    {
        painter.Begin(host.Screen);
        try
        {
            FaultScreen.Paint(painter, painter.Text, faultLines);
        }
        finally
        {
            painter.End();
        }
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// The native window: opens it (resizable, Escape left to the game), reports its size, focus and minimised state,
/// brackets each frame's drawing, and captures the back buffer to PNG. Only one can be open per process.
/// </summary>
public sealed unsafe class RaylibWindow : IDisposable
{
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private bool open;
    private double period = 1.0 / 60.0;
    private double due;
    private double started;
    private bool captureWanted;

    private RaylibWindow(WindowSettings settings) => Settings = settings;

    /// <summary>The settings the window opened with.</summary>
    public WindowSettings Settings { get; }

    /// <summary>Opens the window, or returns null when no window can be opened (no display, no OpenGL).</summary>
    public static RaylibWindow? Open(WindowSettings settings)
    {
        using var probe = DisplayProbe.Connect();
        if (probe.Problem is not null) return null;
        return OpenWindow(settings);
    }

    private static RaylibWindow? OpenWindow(WindowSettings settings)
    {
        if (!RaylibLog.IsRouted) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Left to itself raylib stops the frame loop while the window is minimised; the game must keep hearing
        // signals, counting frames and saving then.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (settings.Multisample) Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        else Raylib.SetConfigFlags(flags);
        InitWindowIn(settings.CaptureFolder, () => Raylib.InitWindow(settings.Width, settings.Height, settings.Title));
        if (!Raylib.IsWindowReady())
        {
            // A failed start has already released the platform, so trying again is safe.
            if (!settings.Multisample) return null;
            return OpenWindow(settings with { Multisample = false });
        }
        Raylib.SetWindowMinSize(150, 200);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window paces its frames itself, so a frame that is not drawn waits like one that is.
        Raylib.SetTargetFPS(0);
        return new RaylibWindow(settings) { open = true };
    }

    // raylib takes its capture folder from the working folder at start-up; the game's own working folder is kept.
    private static void InitWindowIn(string? folder, Action init)
    {
        var previous = Directory.GetCurrentDirectory();
        var moved = false;
        try
        {
            if (folder is not null && Directory.Exists(folder))
            {
                Directory.SetCurrentDirectory(folder);
                moved = true;
            }
            init();
        }
        finally
        {
            if (moved) Directory.SetCurrentDirectory(previous);
        }
    }

    /// <summary>Client width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Client height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>True while the window is minimised.</summary>
    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>Seconds between the starts of the last two frames.</summary>
    public float LastFrameSeconds { get; private set; } = 1f / 60f;

    /// <summary>Asks for a new client size (the player can also drag the window's edges).</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Sets the frame-rate cap.</summary>
    public void SetFrameRate(int fps) => period = 1.0 / Math.Max(1, fps);

    /// <summary>Marks the start of a frame, for <see cref="LastFrameSeconds"/>.</summary>
    public void StartFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        if (started > 0) LastFrameSeconds = (float)(now - started);
        started = now;
    }

    /// <summary>Starts drawing a frame: the whole window in the bar colour.</summary>
    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Settings.BarColor.ToRaylib());
    }

    /// <summary>Shows the drawn frame, polls input for the next one and waits for the frame's time to pass.</summary>
    public void EndFrame()
    {
        if (captureWanted)
        {
            captureWanted = false;
            Raylib.TakeScreenshot(FreeCaptureName());
        }
        Raylib.EndDrawing();
        Pace();
    }

    /// <summary>
    /// Ends a frame that was not drawn (the window keeps showing the last one): polls input and waits. raylib takes
    /// its F12 picture only for a key it polled itself, so an F12 polled here is taken when the next frame is drawn.
    /// </summary>
    public void IdleFrame()
    {
        Raylib.PollInputEvents();
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) captureWanted = true;
        Pace();
    }

    /// <summary>True when an F12 picture waits for the next drawn frame (which the driver must then draw).</summary>
    public bool CaptureWanted => captureWanted;

    // raylib's own names, the first one not yet in the capture folder.
    private string FreeCaptureName()
    {
        var folder = Settings.CaptureFolder ?? Directory.GetCurrentDirectory();
        for (var n = 0; ; n++)
        {
            var name = $"screenshot{n:000}.png";
            if (!File.Exists(Path.Combine(folder, name))) return name;
        }
    }

    // Sleeps until the next frame is due; deadlines advance by whole periods, so the rate holds on average even
    // though a sleep is only good to a millisecond, and a late frame does not make the next ones rush.
    private void Pace()
    {
        var now = clock.Elapsed.TotalSeconds;
        due += period;
        if (due < now - period) due = now;
        var wait = due - now;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>
    /// Writes what has been drawn so far this frame (the whole window) as a PNG file; call between
    /// <see cref="BeginFrame"/> and <see cref="EndFrame"/>. Throws <see cref="IOException"/> when it cannot be written.
    /// </summary>
    public void Capture(string path)
    {
        var png = CapturePng();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, png);
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>
    /// What has been drawn so far this frame (the whole window) as PNG bytes; call between <see cref="BeginFrame"/>
    /// and <see cref="EndFrame"/>. Throws <see cref="IOException"/> when it cannot be encoded.
    /// </summary>
    public byte[] CapturePng()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return EncodePng(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] EncodePng(Raylib_cs.Image image)
    {
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Raylib.ExportImageToMemory(image, type, &size);
        if (data == null || size <= 0) throw new IOException("The screenshot could not be encoded as PNG.");
        try
        {
            var bytes = new byte[size];
            Marshal.Copy((IntPtr)data, bytes, 0, size);
            return bytes;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.CloseWindow();
    }
}

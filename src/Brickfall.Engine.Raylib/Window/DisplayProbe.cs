using System.Runtime.InteropServices;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Checks that a display can be reached before raylib tries: raylib does not survive a failed start (it crashes the
/// process), so the program must find out first and say so. The probe's connection stays open until the window
/// is up, because an X server that resets when its last client leaves would otherwise reset under raylib's feet.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr display;

    private DisplayProbe(IntPtr display, string? problem)
    {
        this.display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can be tried, otherwise why not.</summary>
    public string? Problem { get; }

    /// <summary>Connects to the display the window would use.</summary>
    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(IntPtr.Zero, null);
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
            return new DisplayProbe(IntPtr.Zero, string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display is set (DISPLAY is empty)."
                : null);
        try
        {
            var d = XOpenDisplay(null);
            return new DisplayProbe(d, d == IntPtr.Zero ? $"The display {x} cannot be opened." : null);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here, let raylib's own windowing decide.
            return new DisplayProbe(IntPtr.Zero, null);
        }
    }

    /// <summary>Why no window can be opened now, or null.</summary>
    public static string? CurrentProblem()
    {
        using var probe = Connect();
        return probe.Problem;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

using System.Runtime.InteropServices;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Checks that a display can be reached before raylib tries: raylib does not survive a failed start (it crashes the
/// process), so the program must find out first and say so.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display is set (DISPLAY is empty)."
                : null;
        try
        {
            var d = XOpenDisplay(null);
            if (d == IntPtr.Zero) return $"The display {x} cannot be opened.";
            XCloseDisplay(d);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here, let raylib's own windowing decide.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

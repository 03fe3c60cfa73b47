using System.Runtime.InteropServices;

namespace Brickfall.EndToEnd.Tests;

/// <summary>
/// Xvfb runs no window manager, so nothing minimises a window there. This does what a window manager does when
/// the player minimises or restores one: it sets the window's WM_STATE property (iconic 3, normal 1), which is how
/// the window learns its state.
/// </summary>
public static partial class WindowManagerStandIn
{
    private const int IconicState = 3, NormalState = 1;

    public static void Minimise(string display, ulong window) => SetState(display, window, IconicState);

    public static void Restore(string display, ulong window) => SetState(display, window, NormalState);

    private static void SetState(string display, ulong window, int state)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero) throw new InvalidOperationException($"Cannot open display {display}.");
        try
        {
            var atom = XInternAtom(d, "WM_STATE", 0);
            // Format 32 data is an array of C longs: the state and the icon window (none).
            var data = new long[] { state, 0 };
            XChangeProperty(d, (nuint)window, atom, atom, 32, 0, data, data.Length);
            XSync(d, 0);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, long[] data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

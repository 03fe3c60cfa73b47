using System.Globalization;
using System.Runtime.InteropServices;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// The software renderer of Linux desktops without a graphics driver (Mesa's llvmpipe) starts a drawing thread per
/// core. For a 2D picture at 60 frames a second most of them only wait and wake, which measured as nearly half the
/// processor time of a frame in play on 15 cores; four keep the full board at 60 frames a second. Hardware drivers
/// ignore the setting, and a value the user set is kept.
/// </summary>
public static partial class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 4;

    /// <summary>Sets the renderer's thread count unless it is set; call before the window opens, while no other thread reads the environment.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) is not null) return;
        try
        {
            // The native environment, which the driver reads; the managed copy is not passed down.
            SetEnv(ThreadsVariable, Threads.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}

using System.Runtime.InteropServices;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Gives the C heap's free pages back to the system. Loading a screen makes large short-lived native buffers
/// (decoded images, glyph atlases, the software renderer's shader compiles); glibc keeps what they freed unless
/// asked, and on a software-rendered desktop that is tens of megabytes held for the rest of the run.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns what it can; does nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

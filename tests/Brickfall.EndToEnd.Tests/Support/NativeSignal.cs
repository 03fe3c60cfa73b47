using System.Runtime.InteropServices;

namespace Brickfall.EndToEnd.Tests;

/// <summary>Sends a polite stop (SIGTERM, SIGINT) to a process, without needing a kill program on the machine.</summary>
public static partial class NativeSignal
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    public static void Interrupt(int pid)
    {
        if (kill(pid, SigInt) != 0) throw new InvalidOperationException($"kill -INT {pid} failed ({Marshal.GetLastPInvokeError()}).");
    }

    public static void Terminate(int pid)
    {
        if (kill(pid, SigTerm) != 0) throw new InvalidOperationException($"kill {pid} failed ({Marshal.GetLastPInvokeError()}).");
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}

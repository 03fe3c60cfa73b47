using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// Sends raylib's own warnings into the program's log instead of standard output. raylib's log is process-wide,
/// as raylib is, so this is the one static hook of the back end.
/// </summary>
public static unsafe class RaylibLog
{
    private static Action<string>? sink;

    /// <summary>True once raylib's messages go to a sink.</summary>
    public static bool IsRouted => sink is not null;

    /// <summary>Routes raylib's warnings and errors (with <paramref name="verbose"/>, everything) to <paramref name="to"/>.</summary>
    public static void Route(Action<string> to, bool verbose = false)
    {
        sink = to;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var tag = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => "warning",
                TraceLogLevel.Error or TraceLogLevel.Fatal => "error",
                _ => "info",
            };
            sink?.Invoke($"raylib {tag}: {message}");
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
    }
}

using System.Runtime.InteropServices;

namespace Brickfall.Running;

/// <summary>
/// Ctrl+C or a polite kill (SIGINT, SIGTERM) ends the run like closing the window, in every window state, so the
/// save is written, the report and the recording are complete. A second signal while the run is still ending
/// ends the process at once. Held for the length of a run.
/// </summary>
public sealed class QuitOnSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations;
    private int received;

    public QuitOnSignal(ApplicationState application)
    {
        void Stop(PosixSignalContext c)
        {
            // The first asks the frame loop to finish; the default action of a second one ends the process.
            if (Interlocked.Increment(ref received) > 1) return;
            c.Cancel = true;
            application.Quit();
        }
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    public void Dispose() => registrations.ForEach(r => r.Dispose());
}

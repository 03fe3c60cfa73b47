using System.Runtime.InteropServices;

namespace Brickfall.Running;

/// <summary>
/// Ctrl+C or a polite kill (SIGINT, SIGTERM) ends the run like closing the window, in every window state, so the
/// save is written, the report and the recording are complete. Held from before the save opens until after it has
/// closed, so a signal during start-up or during the last writes does not cut them off; a second signal ends the
/// process at once.
/// </summary>
public sealed class QuitOnSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations;
    private readonly object gate = new();
    private ApplicationState? application;
    private int received;

    public QuitOnSignal()
    {
        void Stop(PosixSignalContext c)
        {
            // The first asks the frame loop to finish; the default action of a second one ends the process.
            if (Interlocked.Increment(ref received) > 1) return;
            c.Cancel = true;
            lock (gate) application?.Quit();
        }
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    /// <summary>The run a signal ends; one that came before it existed ends it at once.</summary>
    public void Ends(ApplicationState run)
    {
        lock (gate)
        {
            application = run;
            if (Volatile.Read(ref received) > 0) run.Quit();
        }
    }

    public void Dispose() => registrations.ForEach(r => r.Dispose());
}

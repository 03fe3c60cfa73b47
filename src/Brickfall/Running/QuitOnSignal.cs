using System.Runtime.InteropServices;

namespace Brickfall.Running;

/// <summary>
/// Ctrl+C or a polite kill (SIGINT, SIGTERM) ends the run like closing the window, so the report and the recording
/// are complete. Held for the length of a run.
/// </summary>
public sealed class QuitOnSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations;

    public QuitOnSignal(ApplicationState application)
    {
        void Stop(PosixSignalContext c)
        {
            c.Cancel = true;
            application.Quit();
        }
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];
    }

    public void Dispose() => registrations.ForEach(r => r.Dispose());
}

namespace Brickfall.Engine.Hosting;

/// <summary>
/// What the window tells the game about the application: focus, minimised (paused) and a request to quit.
/// The window back end sets the state between frames; headless tests may set it too.
/// </summary>
public sealed class ApplicationState
{
    // Set from a signal handler's thread, read by the frame loop.
    private volatile bool quitRequested;

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once something asked the application to finish; the window closes after the frame.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Raised when the focus is gained (true) or lost (false).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Records the focus; raises <see cref="FocusChanged"/> only on a change.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Records the minimised state; raises <see cref="PauseChanged"/> only on a change.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Asks the application to finish after the current frame (safe from any thread).</summary>
    public void Quit() => quitRequested = true;
}

namespace Brickfall.Running;

/// <summary>Why a run's frame loop ended.</summary>
public enum RunEnd
{
    /// <summary>The requested number of frames ran.</summary>
    FrameLimit,

    /// <summary>The player closed the window (or left the error screen).</summary>
    WindowClosed,

    /// <summary>The game or a signal asked to quit.</summary>
    QuitRequested,

    /// <summary>Headless: the stage played by the automatic player is over.</summary>
    StageOver,

    /// <summary>Headless: the script has played out.</summary>
    ScriptEnded,

    /// <summary>Headless: a frame failed.</summary>
    Fault,
}

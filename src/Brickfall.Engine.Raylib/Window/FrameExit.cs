namespace Brickfall.Engine.RaylibBackend;

/// <summary>Why the frame loop ended.</summary>
public enum FrameExit
{
    /// <summary>The requested number of frames ran.</summary>
    FrameLimit,

    /// <summary>The player closed the window (or left the error screen).</summary>
    WindowClosed,

    /// <summary>The game asked to quit.</summary>
    QuitRequested,
}

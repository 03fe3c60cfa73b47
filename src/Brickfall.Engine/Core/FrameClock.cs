namespace Brickfall.Engine.Core;

/// <summary>
/// The host's clock: frames of a given length (1/60 s by default) and fixed physics steps of 0.02 s taken from an
/// accumulator, at most <see cref="MaxStepsPerFrame"/> a frame. During a physics step <see cref="DeltaTime"/> is the step.
/// </summary>
public sealed class FrameClock
{
    private double accumulator;

    /// <summary>Length of a physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The most physics steps one frame may run; the rest of a long frame is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 4;

    /// <summary>Target frame rate, informational for the window back end.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames to wait for the display's vertical blank (0: vertical sync off); the window back end applies it.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Game time since the host started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame, or of the step while a physics step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Length of the current frame.</summary>
    public float FrameDelta { get; private set; } = 1f / 60f;

    /// <summary>Number of the current frame, starting at 1 in the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Number of physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// How far the time not yet stepped reaches into the next physics step, 0 to 1: where a moving body is drawn
    /// between its last two stepped positions.
    /// </summary>
    public float StepFraction => (float)Math.Clamp(accumulator / FixedDeltaTime, 0, 1);

    /// <summary>True while the host runs a physics step.</summary>
    public bool InFixedStep { get; internal set; }

    internal int BeginFrame(double dt)
    {
        FrameCount++;
        FrameDelta = (float)dt;
        Time += dt;
        accumulator += dt;
        var steps = 0;
        // A tiny tolerance so 3 frames of 1/60 s reliably carry 2.5 steps of 0.02 s, not 2.4999.
        while (accumulator + 1e-9 >= FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > FixedDeltaTime) accumulator = 0;
        return steps;
    }

    internal void CountStep() => StepCount++;
}

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// How long each frame is for the game. Deterministic runs (scripted or recorded) advance exactly 1/60 s a frame so
/// they replay identically; live play follows the measured frame time, clamped so a stall does not leap ahead.
/// </summary>
public sealed class FrameTiming
{
    /// <summary>One frame at 60 frames a second.</summary>
    public const double Nominal = 1.0 / 60.0;

    /// <summary>Longest frame live play accepts, in seconds.</summary>
    public const double MaxFrame = 0.1;

    public FrameTiming(bool deterministic) => Deterministic = deterministic;

    /// <summary>True when every frame is exactly 1/60 s.</summary>
    public bool Deterministic { get; }

    /// <summary>The game time of the next frame, from the measured duration of the last one.</summary>
    public double Next(double measuredSeconds)
    {
        if (Deterministic) return Nominal;
        if (double.IsNaN(measuredSeconds) || measuredSeconds <= 0) return Nominal;
        return Math.Min(measuredSeconds, MaxFrame);
    }
}

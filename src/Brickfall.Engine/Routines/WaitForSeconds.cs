namespace Brickfall.Engine.Routines;

/// <summary>Resumes after a span of game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

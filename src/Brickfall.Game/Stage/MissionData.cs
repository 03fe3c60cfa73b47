namespace Brickfall.Game.Stage;

/// <summary>One mission of a stage: a kind and how many.</summary>
public sealed class MissionData
{
    /// <summary>The kind to break, collect, light or defeat (an <see cref="EID"/> value).</summary>
    public int Objects_ID;

    /// <summary>How many are needed.</summary>
    public int missionCount;
}

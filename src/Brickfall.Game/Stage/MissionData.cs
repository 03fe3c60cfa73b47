namespace Brickfall.Game.Stage;

// OWNER: stage-core engineer.
/// <summary>One mission of a stage: a kind and how many.</summary>
public sealed class MissionData
{
    public int Objects_ID;
    public int missionCount;
}

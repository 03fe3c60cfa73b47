namespace Brickfall.Game.Stage;

/// <summary>The editor's working form of a stage.</summary>
public sealed class StageData
{
    public int StageNumber;
    public int MapSize;
    public List<int> Missions = new();
    public List<ObjectsData> Objects_Data = new();
}

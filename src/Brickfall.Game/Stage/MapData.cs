using System.Text.Json.Serialization;

namespace Brickfall.Game.Stage;

/// <summary>
/// The stage layout file: board size, mission codes and the parallel object arrays. Move codes and boss totals are
/// taken in object order by the objects of those kinds.
/// </summary>
public sealed class MapData : IJsonOnDeserialized
{
    public int StageNumber;
    public int MapSize;
    public List<int> MissionData = new();
    public List<int> ObjectXY = new();
    public List<int> ObjectID = new();
    public List<int> ObjectHP = new();
    public List<int> ObjectColor = new();
    public List<int> MoveBlockDatas = new();
    public List<int> BossHps = new();

    /// <summary>A key written as null reads like a missing key: an empty list.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        MissionData ??= new();
        ObjectXY ??= new();
        ObjectID ??= new();
        ObjectHP ??= new();
        ObjectColor ??= new();
        MoveBlockDatas ??= new();
        BossHps ??= new();
    }

    /// <summary>
    /// The objects of the layout in file order; each MOVE object takes the next move code and each BOSS object the
    /// next boss total. Call on a validated layout (the object arrays and the two queues are long enough).
    /// </summary>
    public List<ObjectsData> GetObjectsData()
    {
        var list = new List<ObjectsData>(ObjectXY.Count);
        var move = 0;
        var boss = 0;
        for (var i = 0; i < ObjectXY.Count; i++)
        {
            var id = ObjectID[i];
            var moveCode = id == (int)EID.MOVE && move < MoveBlockDatas.Count ? MoveBlockDatas[move++] : 0;
            var bossHp = id == (int)EID.BOSS && boss < BossHps.Count ? BossHps[boss++] : 0;
            list.Add(new ObjectsData(ObjectXY[i], new BlockData(id, ObjectHP[i], ObjectColor[i], moveCode, bossHp)));
        }
        return list;
    }
}

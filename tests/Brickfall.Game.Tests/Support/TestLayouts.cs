using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Support;

/// <summary>Layout files written from a list of objects, as a level designer's file would read.</summary>
internal static class TestLayouts
{
    /// <summary>A layout of the test stage with these objects (cell, kind, hit points, colour), missions, tracks and bosses.</summary>
    public static string Board(EMapSize size, IEnumerable<(int cell, EID id, int hp, EColor color)> objects,
        int[]? missions = null, int[]? moves = null, int[]? bosses = null)
    {
        var data = new MapData { StageNumber = TestWorld.TestStage, MapSize = (int)size };
        data.MissionData.AddRange(missions ?? []);
        foreach (var (cell, id, hp, color) in objects)
        {
            data.ObjectXY.Add(cell);
            data.ObjectID.Add((int)id);
            data.ObjectHP.Add(hp);
            data.ObjectColor.Add((int)color);
        }
        data.MoveBlockDatas.AddRange(moves ?? []);
        data.BossHps.AddRange(bosses ?? []);
        return MapDataWriter.Write(data);
    }
}

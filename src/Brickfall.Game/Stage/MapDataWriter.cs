using System.Text;
using System.Text.Json;

namespace Brickfall.Game.Stage;

/// <summary>
/// Writes stage layouts: the keys in file order, no whitespace. Used by the editor's save and the stage tool.
/// </summary>
public static class MapDataWriter
{
    /// <summary>The layout as one line of JSON.</summary>
    public static string Write(MapData data)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            w.WriteNumber("StageNumber", data.StageNumber);
            w.WriteNumber("MapSize", data.MapSize);
            Array(w, "MissionData", data.MissionData);
            Array(w, "ObjectXY", data.ObjectXY);
            Array(w, "ObjectID", data.ObjectID);
            Array(w, "ObjectHP", data.ObjectHP);
            Array(w, "ObjectColor", data.ObjectColor);
            Array(w, "MoveBlockDatas", data.MoveBlockDatas);
            Array(w, "BossHps", data.BossHps);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The layout of an editor stage: one entry per object in the parallel arrays, a move code for exactly the MOVE
    /// objects and a boss total for exactly the BOSS objects, in object order.
    /// </summary>
    public static MapData FromStage(StageData stage)
    {
        var data = new MapData { StageNumber = stage.StageNumber, MapSize = stage.MapSize };
        data.MissionData.AddRange(stage.Missions);
        foreach (var o in stage.Objects_Data)
        {
            data.ObjectXY.Add(o.Objects_XY);
            data.ObjectID.Add(o.blockData.Objects_ID);
            data.ObjectHP.Add(o.blockData.Objects_HP);
            data.ObjectColor.Add(o.blockData.Objects_Color);
            if (o.blockData.Objects_ID == (int)EID.MOVE) data.MoveBlockDatas.Add(o.blockData.MoveProperty);
            if (o.blockData.Objects_ID == (int)EID.BOSS) data.BossHps.Add(o.blockData.BossHP);
        }
        return data;
    }

    private static void Array(Utf8JsonWriter w, string key, List<int> values)
    {
        w.WriteStartArray(key);
        foreach (var v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }
}

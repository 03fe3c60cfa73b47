using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// Reading and writing the stage being edited: the layout record from the grid and the missions panel, the file
/// written through the layout writer, and a layout painted back onto the grid with its tracks and bosses.
/// </summary>
public static class EditorStageFile
{
    /// <summary>The stage as the grid and the panel hold it.</summary>
    public static StageData GetStageData(int stageNumber, EMapSize size, EditorBlockManager board, EditorMissionsManager missions) => new()
    {
        StageNumber = stageNumber,
        MapSize = (int)size,
        Missions = GetMissionData(missions),
        Objects_Data = board.GetObjectsData(),
    };

    /// <summary>The panel's missions as mission codes (kind × 1000 + count).</summary>
    public static List<int> GetMissionData(EditorMissionsManager missions) =>
        missions.GetMissions().Select(m => (int)m.id * 1000 + m.count).ToList();

    /// <summary>The layout text of a stage, as the writer makes it.</summary>
    public static string Serialize(StageData stage) => MapDataWriter.Write(MapDataWriter.FromStage(stage));

    /// <summary>Writes the stage's file; false with the reason when it cannot be written (nothing else changes).</summary>
    public static bool TrySave(StageData stage, out string path, out string error)
    {
        path = ResourceLoader<MapData>.SavePathOf(stage.StageNumber);
        error = "";
        try
        {
            ResourceLoader<MapData>.SaveMapInfo(Serialize(stage), stage.StageNumber);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The layout of a stage for the editor: the editor's own saved file when there is one (so a reload shows what
    /// was saved), else the game's stage resource. False with a message naming the file and its fault; a stage
    /// with neither is new (false, no error).
    /// </summary>
    public static bool TryLoad(int stageNumber, out MapData? data, out string source, out string error)
    {
        data = null;
        error = "";
        var saved = ResourceLoader<MapData>.SavePathOf(stageNumber);
        source = saved;
        if (File.Exists(saved))
        {
            string text;
            try
            {
                text = File.ReadAllText(saved);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"{saved} could not be read: {e.Message}";
                return false;
            }
            return Parse(text, saved, out data, out error);
        }
        source = DataContainer.MapDataName(stageNumber);
        var host = EngineHost.Current;
        if (host?.Resources.PathOf(source) is not { } path) return false;
        try
        {
            return Parse(host.Resources.Load(source) ?? "", path, out data, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{path} could not be read: {e.Message}";
            return false;
        }
    }

    /// <summary>Reads layout text; false with a message naming the file and the fault.</summary>
    public static bool Parse(string text, string name, out MapData? data, out string error)
    {
        error = "";
        if (!ResourceLoader<MapData>.TryParse(text, out data, out var parseError))
        {
            error = $"{name} is {parseError}.";
            return false;
        }
        // Missions the game would refuse are shown by the live check, so such a stage can still be opened and mended.
        var faults = MapDataValidator.ValidateBoard(data!);
        if (faults.Count == 0) return true;
        data = null;
        error = $"{name} cannot be played: {string.Join("; ", faults.Take(3))}{(faults.Count > 3 ? $" (and {faults.Count - 3} more)" : "")}.";
        return false;
    }

    /// <summary>
    /// Paints a layout's objects onto an empty grid of its size: big objects with their covered cells, each boss with
    /// its own total, each moving block with its whole track from the master cell.
    /// </summary>
    public static void Paint(MapData data, EditorBlockManager board)
    {
        var move = 0;
        var boss = 0;
        for (var i = 0; i < data.ObjectXY.Count; i++)
        {
            int id = data.ObjectID[i], hp = data.ObjectHP[i], colour = data.ObjectColor[i], xy = data.ObjectXY[i];
            var status = id * 1000 + hp * 100 + colour;
            var tile = board.GetEditorBlockTile(xy);
            if (tile is null) continue;
            if (id != (int)EID.MOVE)
            {
                tile.SetStatus(status, 0);
                if (!ObjectFootprint.BigObjects.TryGetValue((EID)id, out var size)) continue;
                for (var dx = 0; dx < size.width; dx++)
                    for (var dy = 0; dy < size.height; dy++)
                    {
                        if (dx == 0 && dy == 0) continue;
                        var covered = board.GetEditorBlockTile(xy + dx + dy * 100);
                        if (covered is null) continue;
                        covered.SetStatus(id * 1000, 0);
                        covered.MasterTile = tile;
                    }
                if (id == (int)EID.BOSS && boss < data.BossHps.Count) tile.SetBossHP(data.BossHps[boss++]);
                continue;
            }
            var code = move < data.MoveBlockDatas.Count ? data.MoveBlockDatas[move++] : 0;
            var m = MoveCode.Decode(code);
            int x = xy % 100, y = xy / 100;
            if (m.Axis == EMoveVector.X) x -= m.Position - 1;
            else y -= m.Position - 1;
            var master = board.GetEditorBlockTile(x + y * 100) ?? tile;
            tile.SetStatus(status, 0);
            tile.MasterTile = master;
            master.SetMoveBlockProperty(code);
            for (var k = 0; k < m.Size; k++)
            {
                var cell = board.GetEditorBlockTile(m.Axis == EMoveVector.X ? x + k + y * 100 : x + (y + k) * 100);
                if (cell is null || cell.GetStatus() != 0) continue;
                cell.SetStatus((int)EID.MOVE * 1000, 0);
                cell.MasterTile = master;
            }
        }
    }

    /// <summary>Mission codes as panel missions (kind = code / 1000, count = the rest).</summary>
    public static List<MissionData> Missions(IEnumerable<int> codes) =>
        codes.Select(c => new MissionData { Objects_ID = c / 1000, missionCount = c - c / 1000 * 1000 }).ToList();
}

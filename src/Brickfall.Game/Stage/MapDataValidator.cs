namespace Brickfall.Game.Stage;

/// <summary>
/// Checks that a layout can be built and played to its end: long enough arrays, known kinds and colours, hit
/// points above 0, every object and track inside the grid, no two objects on one cell, and missions that play can meet but
/// that are not met before play starts. A board size outside 1 to 5 is not a fault: it plays on 9 × 13 at scale 1.
/// </summary>
public static class MapDataValidator
{
    /// <summary>Most object faults listed; a layout with more is refused all the same.</summary>
    public const int MostObjectFaults = 8;

    /// <summary>Every fault of the layout, objects first (in object order), then missions; empty when it can be played.</summary>
    public static List<string> Validate(MapData data) => Check(data, missions: true);

    /// <summary>
    /// The faults of the board alone (arrays, objects, tracks), missions left out: what the stage editor needs to put a
    /// layout on its grid, so that a stage whose missions are wrong can still be opened and mended.
    /// </summary>
    public static List<string> ValidateBoard(MapData data) => Check(data, missions: false);

    private static List<string> Check(MapData data, bool missions)
    {
        var faults = new List<string>();
        var n = data.ObjectXY.Count;
        CheckLength(faults, "ObjectID", data.ObjectID.Count, n);
        CheckLength(faults, "ObjectHP", data.ObjectHP.Count, n);
        CheckLength(faults, "ObjectColor", data.ObjectColor.Count, n);
        if (faults.Count > 0) return faults;

        var grid = BoardSizes.GetMapSize((EMapSize)data.MapSize);
        int cols = (int)grid.X, rows = (int)grid.Y;
        if (n > cols * rows)
        {
            faults.Add($"it has {n} objects for the {cols * rows} cells of its {cols} × {rows} grid");
            return faults;
        }
        var moves = data.ObjectID.Take(n).Count(id => id == (int)EID.MOVE);
        var bosses = data.ObjectID.Take(n).Count(id => id == (int)EID.BOSS);
        if (data.MoveBlockDatas.Count < moves)
            faults.Add($"MoveBlockDatas has {data.MoveBlockDatas.Count} entries for {moves} moving blocks");
        if (data.BossHps.Count < bosses)
            faults.Add($"BossHps has {data.BossHps.Count} entries for {bosses} bosses");
        if (faults.Count > 0) return faults;

        var objectFaults = new List<string>();
        CheckObjects(data, cols, rows, objectFaults);
        faults.AddRange(objectFaults.Take(MostObjectFaults));
        if (objectFaults.Count > MostObjectFaults) faults.Add($"{objectFaults.Count - MostObjectFaults} more object faults");
        if (missions) CheckMissions(data, faults);
        return faults;
    }

    private static void CheckObjects(MapData data, int cols, int rows, List<string> faults)
    {
        // Which object sits on each cell (−1: none); a moving block holds its whole track.
        var owner = new int[cols * rows];
        Array.Fill(owner, -1);
        int move = 0, boss = 0;
        for (var i = 0; i < data.ObjectXY.Count; i++)
        {
            var cell = data.ObjectXY[i];
            var kind = data.ObjectID[i];
            var code = kind == (int)EID.MOVE ? data.MoveBlockDatas[move++] : 0;
            var bossHp = kind == (int)EID.BOSS ? data.BossHps[boss++] : 1;
            if (kind is < (int)EID.NORMAL or > (int)EID.MOB)
            {
                faults.Add($"object {i} at cell {cell} has the unknown kind {kind}");
                continue;
            }
            var id = (EID)kind;
            var what = $"object {i} ({id}) at cell {cell}";
            var hp = data.ObjectHP[i];
            // More than the picture list holds is allowed: such a block keeps its picture until it is lower.
            if (hp < (int)EHP.ONE) faults.Add($"{what} has {hp} hit points, so it can never break");
            var color = data.ObjectColor[i];
            if (color is < (int)EColor.RED or > (int)EColor.BARRICADE) faults.Add($"{what} has the unknown colour {color}");
            if (bossHp <= 0) faults.Add($"{what} has a boss total of {bossHp} hit points");

            var (w, h) = ObjectFootprint.Of(id);
            int x = cell % 100, y = cell / 100;
            if (cell < 0 || x + w > cols || y + h > rows)
            {
                faults.Add($"{what} lies outside the {cols} × {rows} grid");
                continue;
            }
            var cells = new List<(int x, int y)>();
            if (id == EID.MOVE)
            {
                var m = MoveCode.Decode(code);
                if (TrackFault(m, x, y, cols, rows) is { } fault)
                {
                    faults.Add($"moving block {i} at cell {cell} (move code {code}): {fault}");
                    continue;
                }
                var start = (m.Axis == EMoveVector.X ? x : y) - (m.Position - 1);
                for (var k = 0; k < m.Size; k++) cells.Add(m.Axis == EMoveVector.X ? (start + k, y) : (x, start + k));
            }
            else
                for (var dx = 0; dx < w; dx++)
                    for (var dy = 0; dy < h; dy++) cells.Add((x + dx, y + dy));
            foreach (var (cx, cy) in cells)
            {
                ref var taken = ref owner[cy * cols + cx];
                if (taken >= 0)
                {
                    faults.Add($"{what} shares cell {cy * 100 + cx} with object {taken}");
                    break;
                }
                taken = i;
            }
        }
    }

    private static void CheckMissions(MapData data, List<string> faults)
    {
        int Count(Func<int, bool> which)
        {
            var c = 0;
            for (var i = 0; i < data.ObjectXY.Count; i++)
                if (which(i)) c++;
            return c;
        }
        var breakable = Count(i => data.ObjectID[i] is (int)EID.NORMAL or (int)EID.MOVE && data.ObjectColor[i] != (int)EColor.BARRICADE);
        var relics = Count(i => data.ObjectID[i] == (int)EID.RELIC);
        var lights = Count(i => data.ObjectID[i] == (int)EID.LIGHT);
        var spawners = Count(i => data.ObjectID[i] == (int)EID.SPAWNER);
        var bosses = Count(i => data.ObjectID[i] == (int)EID.BOSS);
        var mobs = Count(i => data.ObjectID[i] == (int)EID.MOB);
        foreach (var code in data.MissionData)
        {
            if (code < 0)
            {
                faults.Add($"mission code {code} is negative");
                continue;
            }
            int kind = code / 1000, count = code % 1000;
            if (kind is < (int)EID.NORMAL or > (int)EID.MOB)
            {
                faults.Add($"mission {code} asks for the unknown kind {kind}");
                continue;
            }
            var id = (EID)kind;
            if (count == 0)
            {
                faults.Add($"mission {code} ({id}) asks for 0, so it is met before play");
                continue;
            }
            var never = id switch
            {
                EID.NORMAL when count > breakable => $"the board has {breakable} blocks that can break",
                EID.MOVE => "moving blocks count for NORMAL missions",
                EID.RELIC when relics == 0 => "the board has no relic",
                EID.LIGHT when lights == 0 => "the board has no light",
                EID.BOSS when count > bosses => $"the board has {bosses} bosses",
                EID.MOB when spawners + bosses + mobs == 0 => "the board has no mob, spawner or boss",
                _ => null,
            };
            if (never is not null) faults.Add($"mission {code} ({id}, {count}) can never be met: {never}");
        }
    }

    private static string? TrackFault(MoveCode m, int x, int y, int cols, int rows)
    {
        if (m.Axis is not (EMoveVector.X or EMoveVector.Y)) return "the axis is neither 1 (row) nor 2 (column)";
        if (m.Size < 1 || m.Position < 1 || m.Position > m.Size) return $"place {m.Position} is not on a track of {m.Size}";
        var start = (m.Axis == EMoveVector.X ? x : y) - (m.Position - 1);
        var end = start + m.Size - 1;
        var limit = m.Axis == EMoveVector.X ? cols : rows;
        return start < 0 || end >= limit ? $"its track runs outside the grid ({(m.Axis == EMoveVector.X ? "columns" : "rows")} {start} to {end})" : null;
    }

    private static void CheckLength(List<string> faults, string key, int count, int needed)
    {
        if (count < needed) faults.Add($"{key} has {count} entries for {needed} objects");
    }
}

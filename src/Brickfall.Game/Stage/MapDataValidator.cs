namespace Brickfall.Game.Stage;

/// <summary>Checks that a layout can be built: a known board size, long enough arrays, every object and track in the grid.</summary>
public static class MapDataValidator
{
    /// <summary>Every fault of the layout, in object order; empty when it can be built.</summary>
    public static List<string> Validate(MapData data)
    {
        var faults = new List<string>();
        var size = (EMapSize)data.MapSize;
        if (!BoardSizes.IsValid(size)) faults.Add($"MapSize {data.MapSize} is not a board size (1 to 5)");
        var n = data.ObjectXY.Count;
        CheckLength(faults, "ObjectID", data.ObjectID.Count, n);
        CheckLength(faults, "ObjectHP", data.ObjectHP.Count, n);
        CheckLength(faults, "ObjectColor", data.ObjectColor.Count, n);
        if (faults.Count > 0) return faults;

        var moves = data.ObjectID.Take(n).Count(id => id == (int)EID.MOVE);
        var bosses = data.ObjectID.Take(n).Count(id => id == (int)EID.BOSS);
        if (data.MoveBlockDatas.Count < moves)
            faults.Add($"MoveBlockDatas has {data.MoveBlockDatas.Count} entries for {moves} moving blocks");
        if (data.BossHps.Count < bosses)
            faults.Add($"BossHps has {data.BossHps.Count} entries for {bosses} bosses");

        var grid = BoardSizes.GetMapSize(size);
        int cols = (int)grid.X, rows = (int)grid.Y;
        var move = 0;
        for (var i = 0; i < n; i++)
        {
            var cell = data.ObjectXY[i];
            var id = (EID)data.ObjectID[i];
            var (w, h) = ObjectFootprint.Of(id);
            int x = cell % 100, y = cell / 100;
            if (cell < 0 || x + w > cols || y + h > rows)
                faults.Add($"object {i} ({id}) at cell {cell} lies outside the {cols} × {rows} grid");
            if (id != EID.MOVE || move >= data.MoveBlockDatas.Count) continue;
            var code = data.MoveBlockDatas[move++];
            if (TrackFault(MoveCode.Decode(code), x, y, cols, rows) is { } fault)
                faults.Add($"moving block {i} at cell {cell} (move code {code}): {fault}");
        }
        return faults;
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

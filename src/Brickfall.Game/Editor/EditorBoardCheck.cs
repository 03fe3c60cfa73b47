using System.Globalization;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// What would spoil the stage being edited: mission targets the ball can never reach because barricades (or
/// unbreakable blocks) wall them in, tracks that run off the grid, the faults for which the game would refuse the
/// layout (the layout validator's), and a stage with no missions.
/// </summary>
public static class EditorBoardCheck
{
    /// <summary>The warnings, most important first; empty when the stage looks playable.</summary>
    public static List<string> Warnings(StageData stage, EditorBlockManager board)
    {
        var warnings = new List<string>();
        var sealedIn = SealedTargets(stage, board.Columns, board.Rows);
        if (sealedIn.Count > 0)
            warnings.Add($"{sealedIn.Count} mission target{(sealedIn.Count == 1 ? " is" : "s are")} sealed in by barricades (first at column {sealedIn[0].x + 1}, row {sealedIn[0].y + 1})");
        foreach (var t in TracksOffGrid(board))
            warnings.Add($"the track from column {t.x + 1}, row {t.y + 1} leaves the grid");
        foreach (var f in MapDataValidator.Validate(MapDataWriter.FromStage(stage)))
            if (!f.Contains("track", StringComparison.Ordinal)) warnings.Add(f);
        if (stage.Missions.Count == 0) warnings.Add("no missions: the stage can never be cleared");
        return warnings;
    }

    /// <summary>Cells of mission targets that no path of breakable cells joins to the open play area below.</summary>
    public static List<(int x, int y)> SealedTargets(StageData stage, int columns, int rows)
    {
        var wall = new bool[columns, rows];
        foreach (var o in stage.Objects_Data)
        {
            int x = o.Objects_XY % 100, y = o.Objects_XY / 100;
            if (x >= columns || y >= rows || !IsWall(o.blockData)) continue;
            wall[x, y] = true;
        }
        var reached = new bool[columns, rows];
        var queue = new Queue<(int, int)>();
        for (var x = 0; x < columns; x++)
            if (!wall[x, rows - 1]) { reached[x, rows - 1] = true; queue.Enqueue((x, rows - 1)); }
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= columns || ny >= rows || wall[nx, ny] || reached[nx, ny]) continue;
                reached[nx, ny] = true;
                queue.Enqueue((nx, ny));
            }
        }
        var result = new List<(int, int)>();
        foreach (var o in stage.Objects_Data)
        {
            if (!IsTarget(o.blockData)) continue;
            int x = o.Objects_XY % 100, y = o.Objects_XY / 100;
            var (w, h) = ObjectFootprint.Of((EID)o.blockData.Objects_ID);
            var any = false;
            for (var i = 0; i < w && !any; i++)
                for (var j = 0; j < h && !any; j++)
                    any = x + i < columns && y + j < rows && reached[x + i, y + j];
            if (!any) result.Add((x, y));
        }
        return result;
    }

    // Moving blocks are left out: they do not stay where they wall.
    private static bool IsWall(BlockData d) =>
        d.Objects_ID == (int)EID.NORMAL && (d.Objects_Color == (int)EColor.BARRICADE || d.Objects_HP == (int)EHP.NOBREAK);

    private static bool IsTarget(BlockData d) =>
        d.Objects_Color != (int)EColor.BARRICADE && d.Objects_HP != (int)EHP.NOBREAK
        && !(d.Objects_ID == (int)EID.LIGHT && d.Objects_HP == 1);

    /// <summary>Masters of tracks whose length along their axis runs past the current size.</summary>
    public static List<(int x, int y)> TracksOffGrid(EditorBlockManager board)
    {
        var list = new List<(int, int)>();
        for (var x = 0; x < board.Columns && x < board.blockCreaters.Count; x++)
        {
            var tiles = board.blockCreaters[x].editorBlockTiles;
            for (var y = 0; y < board.Rows && y < tiles.Count; y++)
            {
                var t = tiles[y];
                if (t.MoveBlockStatus == 0 || t.MasterTile != t || !CellStatus.IsMove(t.GetStatus())) continue;
                var (w, h) = EditorPlacement.TrackSize(t.MoveBlockStatus);
                if (x + w > board.Columns || y + h > board.Rows) list.Add((x, y));
            }
        }
        return list;
    }

    /// <summary>The warnings as one line for the status bar.</summary>
    public static string Line(List<string> warnings) =>
        warnings.Count == 0 ? "" : "Check: " + string.Join("; ", warnings.Take(2))
            + (warnings.Count > 2 ? " (+" + (warnings.Count - 2).ToString(CultureInfo.InvariantCulture) + " more)" : "");
}

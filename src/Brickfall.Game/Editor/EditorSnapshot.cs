using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>Everything an undo brings back: the board size, every cell made so far (hidden ones too) and the missions.</summary>
public sealed record EditorSnapshot(EMapSize Size, IReadOnlyList<EditorSnapshot.Cell> Cells, IReadOnlyList<(EID id, int count)> Missions)
{
    /// <summary>One cell: where it is, its status, move code, boss total and its master's place.</summary>
    public readonly record struct Cell(int X, int Y, int Status, int Move, int BossHp, int MasterX, int MasterY);

    /// <summary>Takes the editor's state.</summary>
    public static EditorSnapshot Take(EMapSize size, EditorBlockManager board, EditorMissionsManager missions)
    {
        var cells = new List<Cell>();
        var where = new Dictionary<EditorBlockTile, (int, int)>();
        for (var x = 0; x < board.blockCreaters.Count; x++)
        {
            var tiles = board.blockCreaters[x].editorBlockTiles;
            for (var y = 0; y < tiles.Count; y++) where[tiles[y]] = (x, y);
        }
        foreach (var (tile, (x, y)) in where)
        {
            if (tile.GetStatus() == 0 && tile.MoveBlockStatus == 0) continue;
            var (mx, my) = where.TryGetValue(tile.MasterTile, out var m) ? m : (x, y);
            cells.Add(new Cell(x, y, tile.GetStatus(), tile.MoveBlockStatus, tile.myData.BossHP, mx, my));
        }
        return new EditorSnapshot(size, cells, missions.GetMissions());
    }

    /// <summary>Puts the cells back on a grid already of <see cref="Size"/>; cells not in the snapshot are emptied.</summary>
    public void RestoreCells(EditorBlockManager board)
    {
        board.Clear();
        foreach (var c in Cells)
        {
            var tile = board.GetEditorBlockTile(c.X + c.Y * 100);
            tile?.Restore(c.Status, c.Move, c.BossHp, board.GetEditorBlockTile(c.MasterX + c.MasterY * 100));
        }
    }
}

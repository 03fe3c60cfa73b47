using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The grid's placement rules: whether a footprint is free, what blocks it, removing a big object or track whole,
/// and placing big objects and moving blocks. Every changed cell is followed by <see cref="CellChanged"/>.
/// </summary>
public sealed class EditorPlacement
{
    private readonly EditorBlockManager board;

    public EditorPlacement(EditorBlockManager board) => this.board = board;

    /// <summary>Called after every cell change (the missions are recomputed there).</summary>
    public Action? CellChanged;

    /// <summary>
    /// True when every cell of the footprint exists and holds neither a moving block or track nor a big object;
    /// ordinary blocks may be overwritten.
    /// </summary>
    public bool isSettingBigObject((int width, int height) size, int XPosition, int YPosition) =>
        GetTileSettingBigObject(size, XPosition, YPosition, out var missing) is null && !missing;

    /// <summary>The master of the first cell in the way (columns outer, rows inner), or null.</summary>
    public EditorBlockTile? GetTileSettingBigObject((int width, int height) size, int XPosition, int YPosition) =>
        GetTileSettingBigObject(size, XPosition, YPosition, out _);

    private EditorBlockTile? GetTileSettingBigObject((int width, int height) size, int x, int y, out bool missing)
    {
        missing = false;
        for (var i = 0; i < size.width; i++)
            for (var j = 0; j < size.height; j++)
            {
                var tile = board.TileAt(x + i, y + j);
                if (tile is null)
                {
                    missing = true;
                    continue;
                }
                if (Blocks(tile.GetStatus())) return tile.MasterTile;
            }
        return null;
    }

    private static bool Blocks(int status) =>
        CellStatus.IsMove(status) || ObjectFootprint.BigObjects.ContainsKey(CellStatus.Of(status).Kind);

    /// <summary>Empties every cell of a footprint and returns them.</summary>
    public List<EditorBlockTile> RemoveBigObject((int width, int height) size, int XPosition, int YPosition)
    {
        var cleared = new List<EditorBlockTile>();
        for (var i = 0; i < size.width; i++)
            for (var j = 0; j < size.height; j++)
            {
                // Hidden cells beyond a smaller board still belong to the object.
                var tile = board.GetEditorBlockTile(XPosition + i + (YPosition + j) * 100);
                if (tile is null) continue;
                tile.StatusClear();
                cleared.Add(tile);
                CellChanged?.Invoke();
            }
        return cleared;
    }

    /// <summary>Removes whatever a master cell stands for: its big object, or its whole track.</summary>
    public List<EditorBlockTile> RemoveAt(EditorBlockTile master)
    {
        var (x, y) = Position(master);
        return RemoveBigObject(FootprintOf(master), x, y);
    }

    /// <summary>The cells a master covers: a big object's size, or a track's length along its axis.</summary>
    public static (int width, int height) FootprintOf(EditorBlockTile master)
    {
        if (CellStatus.IsMove(master.GetStatus()) || master.MoveBlockStatus != 0)
            return TrackSize(master.MoveBlockStatus);
        return ObjectFootprint.Of(CellStatus.Of(master.GetStatus()).Kind);
    }

    /// <summary>A track's footprint: (length, 1) along a row, else (1, length); the length as coded.</summary>
    public static (int width, int height) TrackSize(int moveCode)
    {
        var m = MoveCode.Decode(moveCode);
        return m.Axis == EMoveVector.X ? (m.Size, 1) : (1, m.Size);
    }

    /// <summary>Places a big object with its master at a cell; the others become covered cells of its kind.</summary>
    public List<EditorBlockTile> PlaceBigObject(EditorBlockTile hovered, int status, int bossHp)
    {
        var kind = CellStatus.Of(status).Kind;
        var (x, y) = Position(hovered);
        var (w, h) = ObjectFootprint.Of(kind);
        var placed = new List<EditorBlockTile>();
        for (var i = 0; i < w; i++)
            for (var j = 0; j < h; j++)
            {
                var tile = board.TileAt(x + i, y + j);
                if (tile is null) continue;
                Overwrite(tile, i == 0 && j == 0 ? status : (int)kind * 1000);
                tile.MasterTile = hovered;
                placed.Add(tile);
                CellChanged?.Invoke();
            }
        hovered.SetBossHP(bossHp);
        return placed;
    }

    /// <summary>
    /// Lays a moving block's track from a cell: every cell a track cell, the block on the cell of the start place;
    /// the master keeps the move code. A start place off the track leaves a track without a block.
    /// </summary>
    public List<EditorBlockTile> PlaceMoveBlock(EditorBlockTile hovered, int status, int moveCode)
    {
        var (x, y) = Position(hovered);
        var (w, h) = TrackSize(moveCode);
        var start = MoveCode.Decode(moveCode).Position;
        var placed = new List<EditorBlockTile>();
        if (w <= 0 || h <= 0) return placed;
        for (var i = 0; i < w; i++)
            for (var j = 0; j < h; j++)
            {
                var tile = board.TileAt(x + i, y + j);
                if (tile is null) continue;
                var along = w > 1 ? i : j;
                Overwrite(tile, along + 1 == start ? status : (int)EID.MOVE * 1000);
                tile.MasterTile = hovered;
                placed.Add(tile);
                CellChanged?.Invoke();
            }
        hovered.SetMoveBlockProperty(moveCode);
        return placed;
    }

    // A footprint cell takes its new status even when it held the same one (no erase).
    private static void Overwrite(EditorBlockTile tile, int status)
    {
        if (tile.GetStatus() == status) tile.SetStatus(0, 0);
        tile.SetStatus(status, 0);
    }

    /// <summary>(column, row) of a cell.</summary>
    public (int x, int y) Position(EditorBlockTile tile) =>
        (tile.creater is { } column ? board.blockCreaters.IndexOf(column) : 0, tile.GetPosition());
}

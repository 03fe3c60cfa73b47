using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The editor's grid: columns of cells for the chosen board size, scaled like the game board. Columns and cells
/// outside a smaller size are hidden, not destroyed, so their content comes back when the board grows again.
/// </summary>
public sealed class EditorBlockManager : Singleton<EditorBlockManager>
{
    /// <summary>The column template.</summary>
    public Prefab? blockYPosition_Master;

    /// <summary>The cell template.</summary>
    public Prefab? blockObject;

    /// <summary>The columns, left to right.</summary>
    public readonly List<EditorBlockCreater> blockCreaters = new();

    /// <summary>Cells handed out since the grid was built (emptied by a rebuild).</summary>
    public readonly List<EditorBlockTile> blocks = new();

    /// <summary>The grid's scale for its size.</summary>
    public float MapScale = 1f;

    /// <summary>Columns and rows of the current size.</summary>
    public Vector2 MapSize = new(9, 13);

    public int Columns => (int)MapSize.X;
    public int Rows => (int)MapSize.Y;

    /// <summary>The map scale of a board size.</summary>
    public float GetMapScale(EMapSize mapSize) => BoardSizes.GetMapScale(mapSize);

    /// <summary>(columns, rows) of a board size.</summary>
    public Vector2 GetMapSize(EMapSize mapSize) => BoardSizes.GetMapSize(mapSize);

    /// <summary>Builds or resizes the grid for a board size, keeping every cell made before.</summary>
    public void CreateMasterBlocks(EMapSize mapSize)
    {
        if (blockYPosition_Master is null || blockObject is null)
            throw new InvalidOperationException("The editor grid needs its column and cell templates.");
        MapScale = GetMapScale(mapSize);
        MapSize = GetMapSize(mapSize);
        var count = Math.Max(blockCreaters.Count, Columns);
        for (var i = 0; i < count; i++)
        {
            if (i < blockCreaters.Count)
            {
                blockCreaters[i].GameObject.SetActive(i < Columns);
                blockCreaters[i].RemoveBlockCheck(Rows);
                continue;
            }
            var column = Instantiate(blockYPosition_Master, Transform).GetComponent<EditorBlockCreater>()
                ?? throw new InvalidOperationException("The editor column template has no EditorBlockCreater.");
            column.Transform.LocalPosition = new Vector3(i * BoardSizes.CellWidth, 0, 0);
            blockCreaters.Add(column);
        }
        Transform.LocalScale = new Vector3(MapScale, 1, 1);
        if (RectTransform is { } rt) rt.Size = new Vector2(Columns * BoardSizes.CellWidth, Rows * BoardSizes.CellHeight * MapScale);
        blocks.Clear();
        for (var x = 0; x < Columns; x++)
        {
            var column = blockCreaters[x];
            for (var y = column.editorBlockTiles.Count; y < Rows; y++) column.CreateEditorTile(blockObject, y)!.StatusClear();
            column.RemoveBlockCheck(Rows);
            column.Transform.LocalScale = new Vector3(1, MapScale, 1);
        }
    }

    /// <summary>Paints the cell of a cell code (column + row × 100).</summary>
    public void CreateBlock(int XYPosition, int BlockStatus, int MoveProperty) =>
        GetEditorBlockTile(XYPosition)?.SetStatus(BlockStatus, MoveProperty);

    /// <summary>The cell of a cell code, or null when the column or row does not exist.</summary>
    public EditorBlockTile? GetEditorBlockTile(int XYPosition)
    {
        if (XYPosition < 0) return null;
        int x = XYPosition % 100, y = XYPosition / 100;
        return x < blockCreaters.Count ? blockCreaters[x].GetEditorBlockTile(y) : null;
    }

    /// <summary>The cell at a column and row inside the current size, or null.</summary>
    public EditorBlockTile? TileAt(int x, int y) =>
        x >= 0 && y >= 0 && x < Columns && y < Rows ? GetEditorBlockTile(x + y * 100) : null;

    /// <summary>Empties every cell, hidden ones included.</summary>
    public void Clear()
    {
        foreach (var c in blockCreaters) c.Clear();
    }

    /// <summary>The board's objects, column by column from the left, each from the top, within the current size.</summary>
    public List<ObjectsData> GetObjectsData()
    {
        var list = new List<ObjectsData>();
        for (var x = 0; x < Columns && x < blockCreaters.Count; x++) list.AddRange(blockCreaters[x].GetObjectsData(Rows, x));
        return list;
    }

    /// <summary>The missions the board asks for, in order of first appearance (see <see cref="MissionDerivation"/>).</summary>
    public List<MissionData> CheckMissionCount() => MissionDerivation.From(GetObjectsData());
}

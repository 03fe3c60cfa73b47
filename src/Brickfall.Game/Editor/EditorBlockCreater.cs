using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>One column of the editor's grid: its cells from the top, each 42 units below the one above.</summary>
public sealed class EditorBlockCreater : Component
{
    /// <summary>The column's cells, top to bottom (kept when the board shrinks, so growing it shows them again).</summary>
    public readonly List<EditorBlockTile> editorBlockTiles = new();

    /// <summary>Makes the cell of a row from the cell template.</summary>
    public EditorBlockTile? CreateEditorTile(Prefab Block, int yPosition)
    {
        var go = Instantiate(Block, Transform);
        go.Transform.LocalPosition = new Vector3(0, -yPosition * BoardSizes.CellHeight, 0);
        var tile = go.GetComponent<EditorBlockTile>();
        if (tile is null) throw new InvalidOperationException("The editor cell template has no EditorBlockTile.");
        tile.creater = this;
        editorBlockTiles.Add(tile);
        return tile;
    }

    /// <summary>Paints the cell of a row.</summary>
    public void CreateBlocks(int YPosition, int BlockStatus, int MoveProperty) =>
        GetEditorBlockTile(YPosition)?.SetStatus(BlockStatus, MoveProperty);

    /// <summary>Shows the cells above the row count and hides the rest.</summary>
    public void RemoveBlockCheck(int MapSize_y)
    {
        for (var i = 0; i < editorBlockTiles.Count; i++) editorBlockTiles[i].GameObject.SetActive(i < MapSize_y);
    }

    /// <summary>The cell of a row, or null beyond the column's cells.</summary>
    public EditorBlockTile? GetEditorBlockTile(int XPosition) =>
        XPosition >= 0 && XPosition < editorBlockTiles.Count ? editorBlockTiles[XPosition] : null;

    /// <summary>Empties every cell.</summary>
    public void Clear()
    {
        foreach (var t in editorBlockTiles) t.StatusClear();
    }

    /// <summary>
    /// The column's objects from the top, within the row count: cells whose kind, hit points and colour are all set
    /// (covered cells and empty track cells are left out). A moving block takes its track master's move code.
    /// </summary>
    public List<ObjectsData> GetObjectsData(int MapSize_y, int column)
    {
        var list = new List<ObjectsData>();
        for (var y = 0; y < editorBlockTiles.Count && y < MapSize_y; y++)
        {
            var d = editorBlockTiles[y].myData;
            if (d.Objects_ID == 0 || d.Objects_HP == 0 || d.Objects_Color == 0) continue;
            var move = d.Objects_ID == (int)EID.MOVE ? editorBlockTiles[y].MasterTile.MoveBlockStatus : 0;
            list.Add(new ObjectsData(column + y * 100, d with { MoveProperty = move }));
        }
        return list;
    }
}

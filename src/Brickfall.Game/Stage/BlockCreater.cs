using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>One column of the board; makes its blocks.</summary>
public sealed class BlockCreater : Component
{
    /// <summary>Makes a block from a template in a row of this column and sets it up.</summary>
    public GameBlock CreateBlock(Prefab Block, int YPosition, BlockData data, int MoveProperty)
    {
        var go = Instantiate(Block, Transform);
        var block = go.GetComponent<GameBlock>()
            ?? throw new InvalidOperationException($"Block template {Block.Name} has no GameBlock.");
        // The cell is known before the set-up, so big obstacles can place their extra cells.
        block.position = new GridPoint(ColumnIndex(), YPosition);
        block.SettingBlock(data, MoveProperty);
        go.Transform.LocalPosition = new Vector3(0, -YPosition * BoardSizes.CellHeight, 0);
        return block;
    }

    /// <summary>Shows the column's first <paramref name="rows"/> children and hides the others.</summary>
    public void RemoveBlockCheck(int rows)
    {
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(i < rows);
    }

    // Columns of a cleared board stay children until the end of the frame; they are not counted.
    private int ColumnIndex()
    {
        var parent = Transform.Parent;
        if (parent is null) return 0;
        var index = 0;
        foreach (var c in parent.Children)
        {
            if (c == Transform) return index;
            if (!c.GameObject.IsDestroying) index++;
        }
        return index;
    }
}

using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// Removal of breaking blocks and the big ball's neighbourhood.
public sealed partial class BlockManager
{
    /// <summary>Takes a breaking block off the board (a MOVE block counts as NORMAL, a mob as MOB) and checks the missions.</summary>
    public void RemoveBlock(GameBlock Block)
    {
        if (blocks.Contains(Block))
        {
            var kind = Block.property.ID == EID.MOVE ? EID.NORMAL : Block.property.ID;
            MissionCount(kind);
            blocks.Remove(Block);
        }
        else if (mobs.Contains(Block))
        {
            MissionCount(EID.MOB);
            mobs.Remove(Block);
        }
        MissionClearCheck();
    }

    /// <summary>The board blocks one cell left, right, above or below a grid position, in list order.</summary>
    public List<GameBlock> GetSideBlocks(GridPoint Position)
    {
        var list = new List<GameBlock>();
        foreach (var b in blocks)
        {
            var dx = Math.Abs(b.position.x - Position.x);
            var dy = Math.Abs(b.position.y - Position.y);
            if (dx + dy == 1 && b.IsAlive()) list.Add(b);
        }
        return list;
    }
}

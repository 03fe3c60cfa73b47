using Brickfall.Engine;

namespace Brickfall.Game.Stage.Obstacles;

/// <summary>
/// What the automatic player aims at: what the open missions still need (armed relics while relics are wanted, dark
/// lamps, breakable blocks while blocks are wanted) and always the creatures, the boss and its mobs; anything
/// breakable when none of that is left. Spawners, barricades, lit lamps and spent relics are never aimed at.
/// </summary>
public static class AutoPlayTargets
{
    /// <summary>The targets of the current board, in no particular order.</summary>
    public static List<GameBlock> Of(BlockManager board)
    {
        bool relics = Open(board, EID.RELIC), lamps = Open(board, EID.LIGHT), blocks = Open(board, EID.NORMAL);
        var list = new List<GameBlock>();
        foreach (var b in board.blocks)
        {
            if (!Live(b)) continue;
            var wanted = b switch
            {
                RelicObstacle r => relics && !r.isDamaged,
                LightObstacle l => lamps && !l.GetIsDamaged(),
                SpawnerObstacle => false,
                SummonBossObstacle boss => !boss.IsDead,
                _ => blocks && Breakable(b),
            };
            if (wanted) list.Add(b);
        }
        foreach (var m in board.mobs)
            if (Live(m) && m is not MobObstacle { IsDying: true }) list.Add(m);
        if (list.Count > 0) return list;
        foreach (var b in board.blocks)
            if (Live(b) && Breakable(b)) list.Add(b);
        return list;
    }

    private static bool Live(GameBlock b) => b.IsAlive() && !b.GameObject.IsDestroying;

    private static bool Breakable(GameBlock b)
        => b.property.ID is EID.NORMAL or EID.MOVE && b.property.color != EColor.BARRICADE;

    private static bool Open(BlockManager board, EID kind)
    {
        for (var i = 0; i < board.missionDatas.Count && i < board.missionProgress.Count; i++)
        {
            var m = board.missionDatas[i];
            var k = (EID)m.Objects_ID;
            if ((k == kind || (kind == EID.NORMAL && k == EID.MOVE)) && board.missionProgress[i] < m.missionCount) return true;
        }
        return false;
    }
}

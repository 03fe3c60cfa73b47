using Brickfall.Engine;
using Brickfall.Game.Content.Obstacles;
using Brickfall.Game.Content.Pictures;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The break effect of every kind and colour: a burst of shards in the block's colour for half a second.</summary>
public static class BreakEffects
{
    public static List<BlockParticles> All()
    {
        var list = new List<BlockParticles>();
        for (var id = EID.NORMAL; id < EID.LAST; id++)
        {
            var entry = new BlockParticles { eID = id };
            for (var c = EColor.RED; c < EColor.LAST; c++)
                entry.colorParticles.Add(new ColorParticles { color = c, ParticleObject = Burst(c) });
            // Creatures have no colour of their own.
            if (id == EID.MOB) entry.colorParticles.Add(new ColorParticles { color = EColor.NONE, ParticleObject = ObstacleBursts.MobPuff() });
            if (id == EID.BOSS) entry.colorParticles.Add(new ColorParticles { color = EColor.NONE, ParticleObject = ObstacleBursts.BossBlast() });
            list.Add(entry);
        }
        return list;
    }

    public static Prefab Burst(EColor color) => new($"Break_{color}", parent =>
    {
        var go = GameObject.CreateUi($"Break_{color}", parent, BoardSizes.CellWidth, BoardSizes.CellHeight);
        go.AddComponent<ShardBurst>().Color = StagePalette.Fill(color);
        go.AddComponent<ParticleUnit>().Timer = 0.5f;
        return go;
    });
}

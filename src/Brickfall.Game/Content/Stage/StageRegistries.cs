using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The stage's registries: block templates, pictures, break effects and the layout loader.</summary>
public static class StageRegistries
{
    public static GameObject Build(Transform parent)
    {
        var go = GameObject.Create("StageContent", parent);
        var blocks = go.AddComponent<BlockContainer>();
        blocks.blockList.AddRange(BlockTemplates.All());
        var sprites = go.AddComponent<SpriteManager>();
        sprites.blockSprites.AddRange(BlockSprites.All());
        var particles = go.AddComponent<ParticleManager>();
        particles.Particles.AddRange(BreakEffects.All());
        go.AddComponent<DataContainer>();
        return go;
    }
}

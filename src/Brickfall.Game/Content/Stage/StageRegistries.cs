using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Stage;

/// <summary>The stage's registries: block templates, pictures, break effects and the layout loader, each registered in the scene.</summary>
public static class StageRegistries
{
    public static GameObject Build(Transform parent, Scene scene)
    {
        var go = GameObject.Create("StageContent", parent);
        var blocks = scene.Set(go.AddComponent<BlockContainer>());
        blocks.blockList.AddRange(BlockTemplates.All());
        var sprites = scene.Set(go.AddComponent<SpriteManager>());
        sprites.blockSprites.AddRange(BlockSprites.All());
        var particles = scene.Set(go.AddComponent<ParticleManager>());
        particles.Particles.AddRange(BreakEffects.All());
        scene.Set(go.AddComponent<DataContainer>());
        return go;
    }
}

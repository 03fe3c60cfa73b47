using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The break-effect templates per kind and colour, and the pool their short-lived instances come from.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public readonly List<BlockParticles> Particles = new();
    public Prefab? WallParticle;
    private InstancePool? pool;

    /// <summary>The stage's effect instances waiting for reuse.</summary>
    public InstancePool Pool => pool ??= new InstancePool(Host);

    /// <summary>
    /// An instance of an effect template (one that ends itself through <see cref="ParticleUnit"/>) as the last child
    /// of <paramref name="parent"/>, reused from one that has ended when there is one.
    /// </summary>
    public GameObject Spawn(Prefab template, Transform parent) => Pool.Spawn(template, parent);

    /// <summary>The first non-empty effect for the kind and colour, searching every entry of the kind in order.</summary>
    public Prefab? GetParticleObject(EID id, EColor color)
    {
        foreach (var entry in Particles)
        {
            if (entry.eID != id) continue;
            foreach (var c in entry.colorParticles)
            {
                if (c.color != color) continue;
                if (c.ParticleObject is not null) return c.ParticleObject;
                break;
            }
        }
        return null;
    }

    public Prefab? GetWallParticle() => WallParticle;
}

using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The break-effect templates per kind and colour.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public readonly List<BlockParticles> Particles = new();
    public Prefab? WallParticle;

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

using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The break effect of one colour.</summary>
public sealed class ColorParticles
{
    public EColor color;
    public Prefab? ParticleObject;
}

namespace Brickfall.Game.Stage;

/// <summary>The break effects of one kind, per colour.</summary>
public sealed class BlockParticles
{
    public EID eID;
    public readonly List<ColorParticles> colorParticles = new();
}

namespace Brickfall.Engine.Effects;

/// <summary>How a particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A small square.</summary>
    Square,
    /// <summary>A rounded, slightly long chip (a block's broken piece).</summary>
    Shard,
    /// <summary>A dot.</summary>
    Circle,
    /// <summary>A five-pointed star.</summary>
    Star,
}

using System.Numerics;

namespace Brickfall.Engine.Effects;

/// <summary>One live particle, in its emitter's local units (y up).</summary>
public struct Particle
{
    /// <summary>Position relative to the emitter.</summary>
    public Vector2 Position;

    /// <summary>Speed in units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Size at emission (edge or diameter) in units.</summary>
    public float Size;

    /// <summary>Rotation in degrees.</summary>
    public float Rotation;

    /// <summary>Spin in degrees per second.</summary>
    public float Spin;

    /// <summary>Fraction of its life gone, 0 to 1.</summary>
    public readonly float Life => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}

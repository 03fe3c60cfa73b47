namespace Brickfall.Engine.Audio.Synthesis;

/// <summary>Deterministic white noise (xorshift32) from an explicit seed, so a clip sounds the same on every build.</summary>
public struct NoiseGenerator
{
    private uint state;

    /// <summary>Starts the sequence for a seed (any value, 0 included).</summary>
    public NoiseGenerator(int seed) => state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>The next value in −1…1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}

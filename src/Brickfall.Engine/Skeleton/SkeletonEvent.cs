namespace Brickfall.Engine;

/// <summary>A named moment of a skeleton animation.</summary>
public sealed record SkeletonEvent(string Name, float Time);

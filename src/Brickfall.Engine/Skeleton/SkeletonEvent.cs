namespace Brickfall.Engine.Skeleton;

/// <summary>A named moment of a skeleton animation.</summary>
public sealed record SkeletonEvent(string Name, float Time);

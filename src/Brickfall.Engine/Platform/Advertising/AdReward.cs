namespace Brickfall.Engine.Platform;

/// <summary>What the service says a watched video earned.</summary>
public readonly record struct AdReward(double Amount, string Type);

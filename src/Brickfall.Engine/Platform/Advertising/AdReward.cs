namespace Brickfall.Engine.Platform.Advertising;

/// <summary>What the service says a watched video earned.</summary>
public readonly record struct AdReward(double Amount, string Type);

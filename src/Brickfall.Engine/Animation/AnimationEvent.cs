namespace Brickfall.Engine.Animation;

/// <summary>A call a clip makes when its playhead passes a time; bound to a delegate by the prefab builder.</summary>
public sealed record AnimationEvent(float Time, string Name, Action Callback);

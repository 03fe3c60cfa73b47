namespace Brickfall.Engine;

/// <summary>The simple shapes a skeleton's parts are drawn as.</summary>
public enum BoneShape { Circle, RoundedRect, Rect, Triangle, Star }

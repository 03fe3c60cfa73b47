namespace Brickfall.Engine.Animation;

/// <summary>One test a transition needs: a parameter, a mode and (for integers) a threshold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, int Threshold = 0);

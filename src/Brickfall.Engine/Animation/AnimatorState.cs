namespace Brickfall.Engine.Animation;

/// <summary>A state of an animator: the clip it plays, its speed, its transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        Name = name;
        Clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The clip played; null holds the current pose.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Ways out, tested in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Behaviours told of entering and leaving.</summary>
    public List<StateBehaviour> Behaviours { get; } = new();

    public override string ToString() => $"AnimatorState({Name})";
}

namespace Brickfall.Engine.Animation;

/// <summary>
/// A way out of a state: to <see cref="Target"/> (or, when that is null, out of the machine, which then starts over at
/// its default state) once all conditions hold and, with an exit time, once the state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState? target) => Target = target;

    /// <summary>The state entered; null leaves the machine.</summary>
    public AnimatorState? Target { get; }

    /// <summary>Tests that must all hold.</summary>
    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>When set, the transition waits until the state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>Normalized time (1 is the clip's end) the state must reach; used with <see cref="HasExitTime"/>.</summary>
    public float ExitTime { get; set; } = 1f;
}

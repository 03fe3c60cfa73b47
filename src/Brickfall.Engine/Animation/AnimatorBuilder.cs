namespace Brickfall.Engine.Animation;

/// <summary>
/// Fluent description of an animator, so content reads like the state machine it makes:
/// <code>
/// AnimatorBuilder.On(popup).Trigger("Off")
///     .State("Open", c => c.Duration(0.25f).Scale(...).Alpha(...)).State("Idle").State("Close", ...)
///     .AfterEnd("Open", "Idle").OnTrigger("Off", "Open", "Close").OnTrigger("Off", "Idle", "Close")
///     .ExitAfterEnd("Close").Behaviour("Close", new DestroyThis()).Build();
/// </code>
/// The first state is the default one.
/// </summary>
public sealed class AnimatorBuilder
{
    private readonly GameObject target;
    private readonly Animator animator;

    private AnimatorBuilder(GameObject target)
    {
        this.target = target;
        animator = target.GetComponent<Animator>() ?? target.AddComponent<Animator>();
    }

    /// <summary>Starts describing the animator of an object (added when missing).</summary>
    public static AnimatorBuilder On(GameObject target) => new(target);

    public AnimatorBuilder Trigger(string name) => Param(name, AnimatorParameterType.Trigger, 0);
    public AnimatorBuilder Bool(string name, bool initial = false) => Param(name, AnimatorParameterType.Bool, initial ? 1 : 0);
    public AnimatorBuilder Int(string name, int initial = 0) => Param(name, AnimatorParameterType.Int, initial);

    private AnimatorBuilder Param(string name, AnimatorParameterType type, int initial)
    {
        animator.AddParameter(name, type, initial);
        return this;
    }

    /// <summary>Adds a state with a clip described by <paramref name="clip"/> (none: the state holds the pose).</summary>
    public AnimatorBuilder State(string name, Action<ClipBuilder>? clip = null, float speed = 1f)
    {
        AnimationClip? made = null;
        if (clip is not null)
        {
            made = new AnimationClip(name, 0f);
            clip(new ClipBuilder(made, target));
            // Without an explicit length the clip lasts until its last key or event.
            if (made.Duration <= 0f)
                made.Duration = made.Bindings.Select(b => b.Curve.EndTime).Concat(made.Events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        }
        animator.AddState(new AnimatorState(name, made) { Speed = speed });
        return this;
    }

    /// <summary>Makes a state the default one.</summary>
    public AnimatorBuilder Default(string state)
    {
        animator.DefaultState = Get(state);
        return this;
    }

    /// <summary>Attaches a behaviour to a state.</summary>
    public AnimatorBuilder Behaviour(string state, StateBehaviour behaviour)
    {
        Get(state).Behaviours.Add(behaviour);
        return this;
    }

    /// <summary>From one state to another when its clip has played to the end (or to a normalized exit time).</summary>
    public AnimatorBuilder AfterEnd(string from, string to, float exitTime = 1f)
        => Add(from, new AnimatorTransition(Get(to)) { HasExitTime = true, ExitTime = exitTime });

    /// <summary>Out of the machine (its exit behaviours run) when the state's clip has played to the end.</summary>
    public AnimatorBuilder ExitAfterEnd(string from, float exitTime = 1f)
        => Add(from, new AnimatorTransition(null) { HasExitTime = true, ExitTime = exitTime });

    /// <summary>From one state to another when a trigger is set; <paramref name="from"/> "*" means any state.</summary>
    public AnimatorBuilder OnTrigger(string trigger, string from, string to)
        => When(from, to, new AnimatorCondition(trigger, AnimatorConditionMode.Trigger));

    /// <summary>From one state to another when a bool has a value; "*" means any state.</summary>
    public AnimatorBuilder OnBool(string name, bool value, string from, string to)
        => When(from, to, new AnimatorCondition(name, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse));

    /// <summary>From one state to another when an integer passes a test; "*" means any state.</summary>
    public AnimatorBuilder OnInt(string name, AnimatorConditionMode mode, int threshold, string from, string to)
        => When(from, to, new AnimatorCondition(name, mode, threshold));

    /// <summary>A transition with any conditions and an optional exit time; "*" means any state.</summary>
    public AnimatorBuilder When(string from, string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(Get(to));
        t.Conditions.AddRange(conditions);
        return Add(from, t);
    }

    private AnimatorBuilder Add(string from, AnimatorTransition t)
    {
        if (from == "*") animator.AnyStateTransitions.Add(t);
        else Get(from).Transitions.Add(t);
        return this;
    }

    private AnimatorState Get(string name)
        => animator.FindState(name) ?? throw new ArgumentException($"The animator of {target.Name} has no state \"{name}\".", nameof(name));

    /// <summary>The finished animator.</summary>
    public Animator Build() => animator;
}

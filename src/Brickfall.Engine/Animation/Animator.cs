namespace Brickfall.Engine.Animation;

/// <summary>
/// A state machine of clips driven by parameters. Each frame (in the host's animators phase) it advances the current
/// state, poses the bound objects, fires the clip's events the playhead passed, then takes at most one transition:
/// any-state transitions first, then the state's own, in order. Leaving a state runs its behaviours' exit step; a
/// behaviour that destroys or hides the animator's object ends the machine's work for that frame. When the object is
/// shown again the machine starts over at its default state.
/// </summary>
public sealed class Animator : Component, IFrameAnimated
{
    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, AnimatorParameterType> types = new();
    private readonly Dictionary<string, int> values = new();
    private AnimatorState? current;
    private float elapsed;

    /// <summary>The states; the first one added is the default unless <see cref="DefaultState"/> is set.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state the machine starts in.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tested from every state (never back into the state it is in).</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Playback speed of the whole machine; 0 freezes it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state, or null before the first frame.</summary>
    public AnimatorState? CurrentState => current;

    /// <summary>Seconds the current state has played (scaled by the speeds).</summary>
    public float StateTime => elapsed;

    /// <summary>Time in the current state divided by its clip's length (grows past 1 on loops; infinite without a clip).</summary>
    public float NormalizedTime
    {
        get
        {
            var d = current?.Clip?.Duration ?? 0f;
            if (d > 0f) return elapsed / d;
            return current is null ? 0f : float.PositiveInfinity;
        }
    }

    /// <summary>Raised after a state has been entered.</summary>
    public event Action<AnimatorState>? StateEntered;

    /// <summary>Adds a state.</summary>
    public AnimatorState AddState(AnimatorState state)
    {
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    /// <summary>Declares a parameter with its start value.</summary>
    public void AddParameter(string name, AnimatorParameterType type, int initial = 0)
    {
        types[name] = type;
        values[name] = initial;
    }

    /// <summary>True when a parameter of that name exists.</summary>
    public bool HasParameter(string name) => types.ContainsKey(name);

    /// <summary>True when the current state has that name.</summary>
    public bool IsInState(string name) => current?.Name == name;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    /// <summary>True while a trigger is set.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => Get(name, AnimatorParameterType.Int);

    private void Set(string name, AnimatorParameterType type, int value)
    {
        // Content may set a parameter a template does not have; that changes nothing, as with a missing entry elsewhere.
        if (!types.TryGetValue(name, out var t) || t != type)
        {
            Host.Log.Once($"Animator {GameObject.Name} has no {type} parameter \"{name}\"");
            return;
        }
        values[name] = value;
    }

    private int Get(string name, AnimatorParameterType type)
        => types.TryGetValue(name, out var t) && t == type ? values[name] : 0;

    /// <summary>Jumps to a state now (its exit and enter steps run); unknown names do nothing.</summary>
    public void Play(string stateName)
    {
        var target = FindState(stateName);
        if (target is null) return;
        if (current is not null && !Leave()) return;
        Enter(target);
    }

    protected internal override void OnDisable() => current = null;

    /// <inheritdoc />
    public void Animate(float deltaTime)
    {
        if (current is null)
        {
            if (DefaultState is null) return;
            Enter(DefaultState);
            if (!Running) return;
        }
        var state = current!;
        var before = elapsed;
        elapsed += deltaTime * Speed * state.Speed;
        state.Clip?.Sample(elapsed);
        state.Clip?.FireEvents(before, elapsed, () => Running && current == state);
        if (!Running || current != state) return;
        var transition = Choose(state);
        if (transition is null) return;
        Consume(transition);
        if (!Leave()) return;
        Enter(transition.Target ?? DefaultState!);
    }

    // Stops once this object, or an ancestor (a destroyed parent), is on its way out, so no further pose is shown.
    private bool Running
    {
        get
        {
            if (!IsActiveAndEnabled || IsDestroying) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.IsDestroying) return false;
            return true;
        }
    }

    private AnimatorTransition? Choose(AnimatorState state)
    {
        foreach (var t in AnyStateTransitions)
            if (t.Target != state && Ready(t)) return t;
        foreach (var t in state.Transitions)
            if (Ready(t)) return t;
        return null;
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        foreach (var c in t.Conditions)
        {
            var v = values.GetValueOrDefault(c.Parameter);
            var ok = c.Mode switch
            {
                AnimatorConditionMode.Trigger or AnimatorConditionMode.IsTrue => v != 0,
                AnimatorConditionMode.IsFalse => v == 0,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok || !types.ContainsKey(c.Parameter)) return false;
        }
        return true;
    }

    private void Consume(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (c.Mode == AnimatorConditionMode.Trigger) values[c.Parameter] = 0;
    }

    // Returns false when the exit step took the machine out of play (destroyed or hidden).
    private bool Leave()
    {
        var state = current!;
        foreach (var b in state.Behaviours.ToArray()) b.OnStateExit(this, state);
        if (Running) return true;
        current = null;
        return false;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        elapsed = 0f;
        foreach (var b in state.Behaviours.ToArray()) b.OnStateEnter(this, state);
        if (!Running || current != state) return;
        state.Clip?.Sample(0f);
        state.Clip?.FireStartEvents(() => Running && current == state);
        if (Running && current == state) StateEntered?.Invoke(state);
    }
}

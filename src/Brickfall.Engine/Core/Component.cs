using System.Collections;

namespace Brickfall.Engine.Core;

/// <summary>
/// Base of all behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in order: <see cref="Awake"/> once when the object is first active (after the build that made it),
/// <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/> once before its first frame,
/// then every frame <see cref="FixedUpdate"/> (per physics step), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it stops being active and enabled, <see cref="OnDestroy"/> at the end of the frame
/// in which it was destroyed. The host enforces the frame's phase order (see <see cref="EngineHost.Frame"/>).
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    internal GameObject? GameObjectOrNull;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    // Routines of this component in the scheduler's list, so switching off one that has none searches nothing.
    internal int RoutinesListed;
    internal int RegistryIndex = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => GameObjectOrNull ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's rect transform, or null for a plain object.</summary>
    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The host that runs this component.</summary>
    public EngineHost Host => GameObject.Host;

    /// <summary>The host's clock.</summary>
    public FrameClock Time => Host.Time;

    /// <summary>The host's seedable random source.</summary>
    public RandomSource Random => Host.Random;

    /// <summary>Whether this component takes part in the frame; toggling runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObjectOrNull is not null && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    /// <summary>Stops one routine started by this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Host.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    /// <summary>Makes a copy of a template under a parent.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent) => Host.Instantiate(prefab, parent);

    /// <summary>Destroys an object at the end of the frame.</summary>
    public void Destroy(GameObject? obj) => Host.Destroy(obj);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? component) => Host.Destroy(component);

    /// <summary>The first active component of a type in the current scene (uncached).</summary>
    public T? FindFirst<T>() where T : class => Host.Scenes.FindFirst<T>();
}

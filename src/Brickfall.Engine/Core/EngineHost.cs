namespace Brickfall.Engine.Core;

/// <summary>
/// One running game: its clock, random source, input, scenes, physics, routines and services. Nothing is shared
/// between hosts. Game code reaches the host through its objects; static accessors resolve the host running a
/// frame on the current thread (<see cref="Current"/>).
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? current;

    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly List<GameObject> destroying = new();
    private readonly List<Component> destroyingComponents = new();
    private readonly Dictionary<Type, object> records = new();

    public EngineHost(int seed = 0, string? contentRoot = null)
    {
        Time = new FrameClock();
        Random = new RandomSource(seed);
        Input = new InputState();
        Screen = new ScreenMapping();
        Log = new Log();
        Services = new ServiceRegistry();
        Resources = new TextResources(contentRoot ?? TextResources.DefaultRoot);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Interpolation = new MotionInterpolation();
        Scenes = new SceneManager(this);
        Singletons = new SingletonCache(this);
        EventSystem = new UiEventSystem(this);
        current = this;
    }

    /// <summary>The host running on this thread (set while a host runs a frame, and by <see cref="MakeCurrent"/>).</summary>
    public static EngineHost? Current => current;

    /// <summary>Makes this the current host of the thread (for set-up code outside frames, and tests).</summary>
    public EngineHost MakeCurrent()
    {
        current = this;
        return this;
    }

    public FrameClock Time { get; }
    public RandomSource Random { get; }
    public InputState Input { get; }
    public ScreenMapping Screen { get; }
    public Log Log { get; }
    public ServiceRegistry Services { get; }
    public TextResources Resources { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }

    /// <summary>Draws bodies that ask for it between their last two physics steps.</summary>
    public MotionInterpolation Interpolation { get; }
    public SceneManager Scenes { get; }
    public SingletonCache Singletons { get; }
    public UiEventSystem EventSystem { get; }

    /// <summary>Focus, minimised state and quit requests from the window.</summary>
    public ApplicationState Application { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal List<IFrameAnimated> Animated { get; } = new();

    /// <summary>Measures text for layout.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>Called in the draw phase of each frame (the window back end paints here).</summary>
    public Action<EngineHost>? Draw { get; set; }

    /// <summary>Raised at the very end of each frame, after destruction and scene changes.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// A process-wide record of the game (a static record in its API) kept per host, so a new host starts it afresh.
    /// </summary>
    public T Record<T>() where T : class, new()
    {
        if (!records.TryGetValue(typeof(T), out var r)) records[typeof(T)] = r = new T();
        return (T)r;
    }

    /// <summary>
    /// Runs one frame of <paramref name="dt"/> seconds, in this order: start-ups; physics steps (each: FixedUpdate
    /// of all, contacts and their callbacks, routines waiting for the step); input events; Update; routines;
    /// animators; LateUpdate; draw; end-of-frame routines; deferred destruction and scene change.
    /// </summary>
    public void Frame(double dt)
    {
        current = this;
        try
        {
            var steps = Time.BeginFrame(dt);
            Lifecycle.RunStarts();
            for (var s = 0; s < steps; s++)
            {
                Time.InFixedStep = true;
                Lifecycle.RunFixedUpdate();
                Physics.Step();
                Time.InFixedStep = false;
                Time.CountStep();
                Interpolation.AfterStep();
                Routines.RunAfterFixedStep();
            }
            foreach (var e in Input.BeginFrame())
            {
                try { EventSystem.Dispatch(e); }
                catch (Exception ex) { ReportFault($"Input {e.Kind}", ex); }
            }
            Lifecycle.RunUpdate();
            Routines.RunFrame();
            var dtf = (float)dt;
            var count = Animated.Count;
            for (var i = 0; i < count; i++)
                if (Animated[i] is Component { IsActiveAndEnabled: true } animated)
                {
                    try { Animated[i].Animate(dtf); }
                    catch (Exception ex) { ReportFault($"Animation of {animated}", ex); }
                }
            Lifecycle.RunLateUpdate();
            if (Draw is not null)
            {
                Interpolation.BeginDraw(Time.StepFraction);
                try { Draw(this); }
                finally { Interpolation.EndDraw(); }
            }
            Routines.RunEndOfFrame();
            FlushDestroy();
            Scenes.ApplyPending();
            FlushDestroy();
            Lifecycle.Compact();
            FrameEnded?.Invoke();
        }
        finally
        {
            current = this;
        }
    }

    /// <summary>
    /// Logs a fault in a component, a routine or a handler as an ERROR line with its stack trace; the frame goes on,
    /// so one broken piece never stops the game (the headless host turns the line into a failed test).
    /// </summary>
    public void ReportFault(string what, Exception e) => Log.Error($"{what} failed: {e}");

    /// <summary>Makes a copy of a template under a parent; Awake runs once the whole copy exists.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent)
    {
        var previous = current;
        current = this;
        Lifecycle.BeginBuild();
        try
        {
            return prefab.Build(parent);
        }
        finally
        {
            Lifecycle.EndBuild();
            current = previous ?? this;
        }
    }

    /// <summary>Runs builder code with Awake held back until it has finished (scene content made outside a scene load).</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBuild();
        try { return build(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroying) return;
        obj.IsDestroying = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed || c.IsDestroying) return;
        c.IsDestroying = true;
        pendingComponentDestroy.Add(c);
    }

    private void FlushDestroy()
    {
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            // Destroying may ask for more destroys: those land in the emptied lists and go round again.
            destroying.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var go in destroying) DestroyImmediate(go);
            destroying.Clear();
            destroyingComponents.AddRange(pendingComponentDestroy);
            pendingComponentDestroy.Clear();
            foreach (var c in destroyingComponents)
            {
                Lifecycle.DestroyComponent(c);
                c.GameObjectOrNull?.RemoveComponentEntry(c);
            }
            destroyingComponents.Clear();
        }
    }

    /// <summary>Destroys an object now (used for scene unloads and by the end of the frame).</summary>
    internal void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) Lifecycle.HierarchyActiveChanged(go, false);
        DestroyTree(go);
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildEntry(go.Transform);
            go.Transform.DetachForDestroy();
        }
        else Scenes.RemoveRoot(go);
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) Lifecycle.DestroyComponent(components[i]);
        go.IsDestroyed = true;
        go.IsDestroying = true;
    }
}

using System.Reflection;

namespace Brickfall.Engine.Core;

/// <summary>
/// Calls the component callbacks at the right moments and keeps the list of components that take part in
/// frames. Additions during a frame are appended and picked up at the next phase; removals happen only at
/// the end of the frame, so no list is changed while it is walked.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Hooks { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private readonly EngineHost host;
    private readonly List<Component> buildQueue = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly Dictionary<Type, Hooks> hooksByType = new();
    private int buildDepth;
    private bool anyRemoved;

    public Lifecycle(EngineHost host) => this.host = host;

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Grows whenever a component is switched on or off or destroyed: what a search found may have changed.</summary>
    public long Version { get; private set; }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Awake for everything the build made, in creation order, once the whole tree exists.
        for (var i = 0; i < buildQueue.Count; i++)
        {
            var c = buildQueue[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Activate(c);
        }
        buildQueue.Clear();
    }

    public void ComponentAdded(Component c)
    {
        if (buildDepth > 0) { buildQueue.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    public void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (buildDepth > 0 && active) { QueueSubtree(go); return; }
        Walk(go, active, isRoot: true);
    }

    private void QueueSubtree(GameObject go)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components) if (!c.Awoken) buildQueue.Add(c);
        foreach (var child in go.Transform.Children) QueueSubtree(child.GameObject);
    }

    // The root of a change is walked whatever its own flag (it may just have been switched off).
    private void Walk(GameObject go, bool active, bool isRoot = false)
    {
        if (!isRoot && !go.ActiveSelf) return;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (active) Activate(c);
            else Deactivate(c);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, active);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Register(c);
            Call(c, "Awake", static c => c.Awake());
        }
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            Version++;
            c.EnabledCalled = true;
            host.Singletons.Enabled(c);
            Call(c, "OnEnable", static c => c.OnEnable());
            if (!c.Started) startQueue.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        Version++;
        c.EnabledCalled = false;
        host.Routines.StopAll(c);
        Call(c, "OnDisable", static c => c.OnDisable());
    }

    private void Register(Component c)
    {
        var hooks = HooksOf(c.GetType());
        if ((hooks & Hooks.Update) != 0) updaters.Add(c);
        if ((hooks & Hooks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((hooks & Hooks.LateUpdate) != 0) lateUpdaters.Add(c);
        if (c is IFrameAnimated a) host.Animated.Add(a);
        host.Physics.Met(c);
    }

    private Hooks HooksOf(Type t)
    {
        if (hooksByType.TryGetValue(t, out var h)) return h;
        h = Hooks.None;
        if (Overrides(t, nameof(Component.Update))) h |= Hooks.Update;
        if (Overrides(t, nameof(Component.FixedUpdate))) h |= Hooks.FixedUpdate;
        if (Overrides(t, nameof(Component.LateUpdate))) h |= Hooks.LateUpdate;
        hooksByType[t] = h;
        return h;
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, Type.EmptyTypes, null);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    /// <summary>Runs Start for components that became active since the last call.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, "Start", static c => c.Start());
        }
        startQueue.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    public void RunFixedUpdate() => Run(fixedUpdaters, "FixedUpdate", static c => c.FixedUpdate());

    public void RunUpdate() => Run(updaters, "Update", static c => c.Update());

    public void RunLateUpdate() => Run(lateUpdaters, "LateUpdate", static c => c.LateUpdate());

    // A callback that throws is reported with its stack trace and the others still run.
    private void Call(Component c, string phase, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { host.ReportFault($"{phase} of {c}", e); }
    }

    private void Run(List<Component> list, string phase, Action<Component> call)
    {
        RunStarts();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Started && c.EnabledCalled && !c.IsDestroyed) Call(c, phase, call);
        }
    }

    /// <summary>Destroys a component now: disable, destroy callback, unregister.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken)
        {
            Deactivate(c);
            Call(c, "OnDestroy", static c => c.OnDestroy());
        }
        host.Routines.StopAll(c);
        c.IsDestroyed = true;
        Version++;
        anyRemoved = true;
    }

    /// <summary>Drops destroyed components from the frame lists; called once at the end of a frame.</summary>
    public void Compact()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        startQueue.RemoveAll(static c => c.IsDestroyed);
        host.Animated.RemoveAll(static a => a is Component c && c.IsDestroyed);
    }

    public int LiveComponentCount => updaters.Count;
}

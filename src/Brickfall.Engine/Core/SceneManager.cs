namespace Brickfall.Engine.Core;

/// <summary>
/// The host's scenes: builders registered by name, the active scene, the scene of objects kept across loads,
/// and pending immediate or background loads, carried out at the end of a frame.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<SceneLoad> backgroundLoads = new();
    private string? pendingLoad;
    private Scene? buildTarget;

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        ActiveScene = new Scene("") { IsRunning = true };
        Persistent = new Scene("DontDestroyOnLoad") { IsRunning = true };
    }

    /// <summary>The running scene.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects marked to survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a new scene became active, with its name.</summary>
    public event Action<string>? SceneActivated;

    /// <summary>Registers the builder of a scene; it adds the scene's root objects.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        EnsureRegistered(name);
        pendingLoad = name;
    }

    /// <summary>Builds a scene in the background; it becomes active once its activation is allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        EnsureRegistered(name);
        var load = new SceneLoad(name);
        backgroundLoads.Add(load);
        return load;
    }

    /// <summary>True from a load request until its scene is active (a background load held back included).</summary>
    public bool IsChanging => pendingLoad is not null || backgroundLoads.Count > 0;

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        var from = root.Transform.OwnerScene;
        if (from == Persistent) return;
        from?.Remove(root);
        Persistent.Add(root);
    }

    private void EnsureRegistered(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
    }

    internal void AddRoot(GameObject go) => (buildTarget ?? ActiveScene).Add(go);

    internal void RemoveRoot(GameObject go) => go.Transform.OwnerScene?.Remove(go);

    /// <summary>Scenes whose objects run and draw: the active one, then the persistent one.</summary>
    public IEnumerable<Scene> RunningScenes
    {
        get
        {
            yield return ActiveScene;
            yield return Persistent;
        }
    }

    /// <summary>
    /// The <typeparamref name="T"/> a builder registered in a running scene (the active one first, then the
    /// persistent one), or null when none did: a look-up by type, never a search of the objects.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var scene in RunningScenes)
            if (scene.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>The registered <typeparamref name="T"/> of the running scenes; none is a fault of the builders.</summary>
    public T Require<T>() where T : class
        => Get<T>() ?? throw new InvalidOperationException(
            $"No {typeof(T).Name} is registered in scene \"{ActiveScene.Name}\" or among the objects kept across scenes: the builder that makes it did not register it.");

    /// <summary>First active and enabled component of a type in the running scenes, depth first in drawing order.</summary>
    public T? FindFirst<T>() where T : class
    {
        return FindFirstIn<T>(ActiveScene) ?? FindFirstIn<T>(Persistent);
    }

    private static T? FindFirstIn<T>(Scene scene) where T : class
    {
        for (var i = 0; i < scene.Roots.Count; i++)
        {
            var found = FindIn<T>(scene.Roots[i].Transform);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindIn<T>(Transform t) where T : class
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].Enabled && !components[i].IsDestroyed) return match;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn<T>(t.GetChild(i));
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Carries out a pending load or activation; called by the host at the end of a frame.</summary>
    internal void ApplyPending()
    {
        foreach (var load in backgroundLoads)
            if (load.Built is null)
            {
                load.Built = Build(load.SceneName, running: false);
                load.Progress = 0.9f;
            }

        var ready = backgroundLoads.FirstOrDefault(l => l.Built is not null && l.AllowSceneActivation);
        if (ready is not null)
        {
            backgroundLoads.Remove(ready);
            Activate(ready.Built!);
            ready.Progress = 1f;
            ready.IsDone = true;
            return;
        }

        if (pendingLoad is not null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            Activate(Build(name, running: false));
        }
    }

    private Scene Build(string name, bool running)
    {
        var scene = new Scene(name) { IsRunning = running };
        var previous = buildTarget;
        buildTarget = scene;
        host.Lifecycle.BeginBuild();
        try
        {
            builders[name](scene);
        }
        finally
        {
            buildTarget = previous;
            host.Lifecycle.EndBuild();
        }
        return scene;
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToList()) host.DestroyImmediate(root);
        // What is left of the old scene (a listener not yet told it died) must not keep its collaborators alive.
        old.ClearRegistry();
        old.IsRunning = false;
        ActiveScene = scene;
        scene.IsRunning = true;
        host.Singletons.Clear();
        foreach (var root in scene.Roots.ToList())
            if (root.ActiveInHierarchy) host.Lifecycle.HierarchyActiveChanged(root, true);
        SceneActivated?.Invoke(scene.Name);
    }
}

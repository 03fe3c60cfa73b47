namespace Brickfall.Engine.Core;

/// <summary>
/// Instances of templates kept for reuse: an effect that has run its course is switched off and handed out again by
/// the next <see cref="Spawn"/> of its template, put back as the template built it, so effects that come and go with
/// every hit cost no garbage. Only for templates whose components start afresh in OnEnable or Start. Owned by a scene object,
/// so its instances go with the scene.
/// </summary>
public sealed class InstancePool
{
    private readonly EngineHost host;
    private readonly Dictionary<Prefab, Stack<PooledInstance>> free = new();

    public InstancePool(EngineHost host) => this.host = host;

    /// <summary>Instances waiting to be handed out (a count for tests).</summary>
    public int Waiting
    {
        get
        {
            var n = 0;
            foreach (var stack in free.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>A switched-on instance of the template as the last child of <paramref name="parent"/>, reused when one is free.</summary>
    public GameObject Spawn(Prefab template, Transform parent)
    {
        if (free.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var kept = stack.Pop();
                if (!kept.IsAlive() || kept.GameObject.IsDestroying) continue;
                kept.Restore(parent);
                return kept.GameObject;
            }
        var go = host.Instantiate(template, parent);
        var mark = go.AddComponent<PooledInstance>();
        mark.Pool = this;
        mark.Template = template;
        mark.Capture();
        return go;
    }

    internal void Return(PooledInstance instance)
    {
        if (!free.TryGetValue(instance.Template, out var stack))
        {
            stack = new Stack<PooledInstance>();
            free[instance.Template] = stack;
        }
        instance.GameObject.SetActive(false);
        stack.Push(instance);
    }
}

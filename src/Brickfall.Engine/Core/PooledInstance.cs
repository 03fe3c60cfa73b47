using System.Numerics;

namespace Brickfall.Engine.Core;

/// <summary>
/// Marks an instance made by an <see cref="InstancePool"/>, with the place its template gave it. Handed out again,
/// its components get OnEnable and then Start once more (not Awake); what they change below the root is theirs to undo.
/// </summary>
public sealed class PooledInstance : Component
{
    private Vector3 position, scale;
    private float rotation;
    private Vector2 size;
    private bool waiting;

    internal InstancePool Pool { get; set; } = null!;
    internal Prefab Template { get; set; } = null!;

    /// <summary>Ends an effect object: back to its pool when it came from one, else destroyed.</summary>
    public static void Finish(GameObject go)
    {
        if (go.GetComponent<PooledInstance>() is { } pooled) pooled.Release();
        else go.Host.Destroy(go);
    }

    /// <summary>Switches the instance off and gives it back to its pool; once only until it is handed out again.</summary>
    public void Release()
    {
        if (waiting || !this.IsAlive() || GameObject.IsDestroying) return;
        waiting = true;
        Pool.Return(this);
    }

    internal void Capture()
    {
        var t = GameObject.Transform;
        position = t.LocalPosition;
        rotation = t.LocalRotation;
        scale = t.LocalScale;
        if (t is RectTransform rt) size = rt.Size;
    }

    internal void Restore(Transform parent)
    {
        var t = GameObject.Transform;
        if (t.Parent != parent) t.SetParent(parent);
        t.SetAsLastSibling();
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        if (t is RectTransform rt) rt.Size = size;
        waiting = false;
        // Handed out again it starts as a new copy would: OnEnable now, Start before its next update.
        Unstart(GameObject);
        GameObject.SetActive(true);
    }

    private static void Unstart(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) components[i].Started = false;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Unstart(children[i].GameObject);
    }
}

namespace Brickfall.Engine.Core;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>False while a background load holds the scene back; its objects neither run nor draw.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>The root objects in drawing order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal void Add(GameObject go)
    {
        go.Transform.OwnerScene = this;
        roots.Add(go);
    }

    internal void Remove(GameObject go)
    {
        roots.Remove(go);
        if (go.Transform.OwnerScene == this) go.Transform.OwnerScene = null;
    }

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"Scene({Name})";
}

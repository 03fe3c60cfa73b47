namespace Brickfall.Engine.Core;

/// <summary>A named template: a builder that makes a fresh object tree under a parent.</summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template's name.</summary>
    public string Name { get; }

    /// <summary>Builds the tree; call through <see cref="EngineHost.Instantiate"/> so Awake runs after the build.</summary>
    internal GameObject Build(Transform? parent) => build(parent);
}

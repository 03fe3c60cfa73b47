namespace Brickfall.Engine.Core;

/// <summary>A background scene load. The scene is built, then waits until <see cref="AllowSceneActivation"/> is set.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 before the build, 0.9 once built and held back, 1 when active.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Lets the built scene become active at the end of a frame.</summary>
    public bool AllowSceneActivation { get; set; }

    internal Scene? Built { get; set; }
}

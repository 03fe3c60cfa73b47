using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

// Stand-in until the scene flow's record lands (same name and members): remove this file then.
/// <summary>The current and previous scene names of scene changes. Kept per host.</summary>
public sealed class SceneStates
{
    private string now = "", before = "";

    /// <summary>The scene being shown or changed to.</summary>
    public static string NowSceneName { get => R?.now ?? ""; set { if (R is { } r) r.now = value; } }

    /// <summary>The scene shown before it.</summary>
    public static string BeforeSceneName { get => R?.before ?? ""; set { if (R is { } r) r.before = value; } }

    private static SceneStates? R => EngineHost.Current?.Record<SceneStates>();
}

using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>The current and the previous scene of the run, as written by the scene-change call. Kept per host.</summary>
public static class SceneStates
{
    private sealed class State
    {
        public string Now = "", Before = "";
    }

    private static State? Current => EngineHost.Current?.Record<State>();

    /// <summary>The scene the last scene change went to ("" at start).</summary>
    public static string NowSceneName
    {
        get => Current?.Now ?? "";
        set { if (Current is { } s) s.Now = value ?? ""; }
    }

    /// <summary>The scene before it ("" at start).</summary>
    public static string BeforeSceneName
    {
        get => Current?.Before ?? "";
        set { if (Current is { } s) s.Before = value ?? ""; }
    }

    /// <summary>Records a change to <paramref name="target"/>; a change to the current scene leaves both names as they are.</summary>
    public static void Change(string target)
    {
        if (NowSceneName == target) return;
        BeforeSceneName = NowSceneName;
        NowSceneName = target;
    }
}

using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>Bookkeeping of the picture transition between scenes. Kept per host.</summary>
public static class LoadingImageManager
{
    private sealed class State
    {
        public bool CallLoadingPopup, IsGameStart;
        public int LoadingImageNumber = 100;
        public float SceneTransTime = 1f;
    }

    private static State? Current => EngineHost.Current?.Record<State>();

    /// <summary>True while a transition is under way: the next scene with a board uncovers the screen.</summary>
    public static bool CallLoadingPopup
    {
        get => Current?.CallLoadingPopup ?? false;
        set { if (Current is { } s) s.CallLoadingPopup = value; }
    }

    /// <summary>True while the main scene is entered for the first time after start-up (the front screen shows).</summary>
    public static bool _isGameStart
    {
        get => Current?.IsGameStart ?? false;
        set { if (Current is { } s) s.IsGameStart = value; }
    }

    /// <summary>The transition picture to show; at or above the number of pictures means a plain black fade.</summary>
    public static int LoadingImageNumber
    {
        get => Current?.LoadingImageNumber ?? 100;
        set { if (Current is { } s) s.LoadingImageNumber = value; }
    }

    /// <summary>Length handed to the fades, in seconds.</summary>
    public static float SceneTransTime
    {
        get => Current?.SceneTransTime ?? 1f;
        set { if (Current is { } s) s.SceneTransTime = value; }
    }
}

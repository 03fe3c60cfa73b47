using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Boosters chosen for the next stage; the stage start consumes and clears them. Kept per host.</summary>
public static class BoosterManager
{
    private sealed class State
    {
        public bool Life, Long, ThreeBall;
    }

    private static State? Current => EngineHost.Current?.Record<State>();

    /// <summary>The life booster was chosen.</summary>
    public static bool isUseBoosterLife
    {
        get => Current?.Life ?? false;
        set { if (Current is { } s) s.Life = value; }
    }

    /// <summary>The long-bar booster was chosen.</summary>
    public static bool isUseBoosterLong
    {
        get => Current?.Long ?? false;
        set { if (Current is { } s) s.Long = value; }
    }

    /// <summary>The three-ball booster was chosen.</summary>
    public static bool isUseBoosterThree_Ball
    {
        get => Current?.ThreeBall ?? false;
        set { if (Current is { } s) s.ThreeBall = value; }
    }
}

using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Values the result and pause popups share across scenes. Kept per host.</summary>
public static class GetStarManager
{
    private sealed class State
    {
        public int BeforeStar, GetStar, ClearCount;
        public bool IsStageClear;
    }

    private static State? Current => EngineHost.Current?.Record<State>();

    /// <summary>Stars the stage had before this run.</summary>
    public static int BeforeStar
    {
        get => Current?.BeforeStar ?? 0;
        set { if (Current is { } s) s.BeforeStar = value; }
    }

    /// <summary>Stars earned in this run.</summary>
    public static int GetStar
    {
        get => Current?.GetStar ?? 0;
        set { if (Current is { } s) s.GetStar = value; }
    }

    /// <summary>The last run cleared its stage.</summary>
    public static bool isStageClear
    {
        get => Current?.IsStageClear ?? false;
        set { if (Current is { } s) s.IsStageClear = value; }
    }

    /// <summary>Stages cleared in a row.</summary>
    public static int ClearCount
    {
        get => Current?.ClearCount ?? 0;
        set { if (Current is { } s) s.ClearCount = value; }
    }
}

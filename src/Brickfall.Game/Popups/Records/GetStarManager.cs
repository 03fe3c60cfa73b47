using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// Stand-in until the stage manager's record lands (same name and members): remove this file then.
/// <summary>Star totals handed from a clear to the main screen's star flight. Kept per host.</summary>
public sealed class GetStarManager
{
    private bool stageClear;
    private int getStar, beforeStar, clearCount;

    /// <summary>A clear has happened whose stars have not flown yet.</summary>
    public static bool isStageClear { get => R?.stageClear ?? false; set { if (R is { } r) r.stageClear = value; } }

    /// <summary>Star total after the clear.</summary>
    public static int GetStar { get => R?.getStar ?? 0; set { if (R is { } r) r.getStar = value; } }

    /// <summary>Star total before the clear.</summary>
    public static int BeforeStar { get => R?.beforeStar ?? 0; set { if (R is { } r) r.beforeStar = value; } }

    /// <summary>Stages cleared in a row.</summary>
    public static int ClearCount { get => R?.clearCount ?? 0; set { if (R is { } r) r.clearCount = value; } }

    private static GetStarManager? R => EngineHost.Current?.Record<GetStarManager>();
}

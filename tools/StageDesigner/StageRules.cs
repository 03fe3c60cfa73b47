namespace Brickfall.Tools.StageDesigner;

/// <summary>How difficulty rises over the first stages: board size, share of 2-point blocks, mission share.</summary>
public static class StageRules
{
    /// <summary>Board size (1 = 9 × 13, 2 = 10 × 14, 3 = 11 × 16).</summary>
    public static int MapSize(int stage) => stage <= 3 ? 1 : stage <= 10 ? 2 : 3;

    public static (int Cols, int Rows) Grid(int mapSize) => mapSize switch
    {
        1 => (9, 13), 2 => (10, 14), 3 => (11, 16), 4 => (12, 17), 5 => (13, 19), _ => (9, 13),
    };

    // Every tenth stage a little harder, the one after it a little easier.
    private static float Wave(int stage) => stage % 10 == 0 ? 0.05f : stage % 10 == 1 && stage > 1 ? -0.05f : 0f;

    /// <summary>Share of 1-point blocks raised to 2 points, on top of those the picture marks.</summary>
    public static float ToughShare(int stage) => stage < 4 ? 0f : Math.Clamp(0.03f * (stage - 3) + Wave(stage), 0f, 0.2f);

    /// <summary>Share of the reachable blocks the NORMAL mission asks for.</summary>
    public static float MissionShare(int stage) => Math.Clamp(0.7f + 0.02f * stage + Wave(stage), 0.5f, 0.95f);

    /// <summary>First board row the picture is drawn on.</summary>
    public const int TopRow = 1;

    /// <summary>Rows kept free at the bottom of the board.</summary>
    public const int FreeBottomRows = 3;
}

using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

/// <summary>Small stages, one per obstacle kind, with the mission that kind belongs to.</summary>
internal static class ObstacleFixtures
{
    private static IEnumerable<(int, EID, int, EColor)> Row(int row, int from, int to, int step = 1, int hp = 1)
    {
        for (var x = from; x <= to; x += step) yield return (row * 100 + x, EID.NORMAL, hp, (EColor)(1 + x % 7));
    }

    /// <summary>Two relics over a row of blocks and a moving block; three relic items wanted.</summary>
    public static string Relics() => TestLayouts.Board(EMapSize.NINE_THIRTEEN,
        [(302, EID.RELIC, 1, EColor.YELLO), (306, EID.RELIC, 1, EColor.YELLO), .. Row(6, 0, 8), (804, EID.MOVE, 2, EColor.LIGHTBLUE)],
        missions: [3003], moves: [10503]);

    /// <summary>Three lamps, the middle one lit at the start, between a few blocks; every lamp to be lit.</summary>
    public static string Lamps() => TestLayouts.Board(EMapSize.NINE_THIRTEEN,
        [(201, EID.LIGHT, 2, EColor.YELLO), (204, EID.LIGHT, 1, EColor.BLUE), (207, EID.LIGHT, 2, EColor.YELLO), .. Row(5, 0, 8, 2)],
        missions: [4003]);

    /// <summary>Two spawners and a row of blocks; four mobs to defeat.</summary>
    public static string Mobs() => TestLayouts.Board(EMapSize.NINE_THIRTEEN,
        [(201, EID.SPAWNER, 1, EColor.PUBBLE), (207, EID.SPAWNER, 1, EColor.PUBBLE), .. Row(6, 0, 8)],
        missions: [7004]);

    /// <summary>A 12-hit boss at the top with a few blocks below it; the boss to defeat.</summary>
    public static string Boss() => TestLayouts.Board(EMapSize.NINE_THIRTEEN,
        [(3, EID.BOSS, 1, EColor.PUBBLE), .. Row(8, 0, 8, 4)],
        missions: [6001], bosses: [12]);
}

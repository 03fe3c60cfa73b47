using Brickfall.Game.Stage;

namespace Brickfall.Tools.StageDesigner;

/// <summary>
/// The progression of the stages after the first fourteen: new kinds arrive one stage at a time with a stage of
/// their own, then mix in; boards grow larger more often, blocks tougher, missions more numerous; difficulty rises in
/// waves (every tenth stage a little harder, the one after it a little easier).
/// </summary>
public static class Progression
{
    public const int FirstMoving = 15, FirstRelic = 16, FirstLamp = 35, FirstSpawner = 49, FirstBoss = 50;

    /// <summary>Difficulty from 0 to about 1, with the waves.</summary>
    public static float Difficulty(int stage) => Math.Clamp(stage / 500f + Wave(stage), 0f, 1.1f);

    public static float Wave(int stage) => stage % 10 == 0 ? 0.08f : stage % 10 == 1 && stage > 1 ? -0.06f : 0f;

    /// <summary>True for the stages that end with a boss.</summary>
    public static bool IsBoss(int stage, Random rng) => stage % 50 == 0 || stage > 200 && stage % 10 is 5 or 7 && rng.Next(6) == 0;

    public static StagePlan Plan(int stage, int seed)
    {
        var rng = new Random(seed);
        var d = Difficulty(stage);
        switch (stage)
        {
            // Each new kind gets a stage of its own, with a figure that leaves it room and only its own mission.
            case FirstMoving: return new(stage, EMapSize.ELEVEN_SIXTEEN, 2, 0.1f, 2, 0, 0, 0, false, true, 0.8f, 0, "Happy face");
            case FirstRelic: return new(stage, EMapSize.ELEVEN_SIXTEEN, 2, 0.1f, 0, 1, 0, 0, false, false, 0.8f, 0, "Crown");
            case FirstLamp: return new(stage, EMapSize.TWELVE_SEVENTEEN, 3, 0.15f, 0, 0, 2, 0, false, false, 0.8f, 0, "Castle");
            case FirstSpawner: return new(stage, EMapSize.TWELVE_SEVENTEEN, 3, 0.15f, 0, 0, 0, 1, false, false, 0.8f, 0, "Ghost");
            case FirstBoss: return new(stage, EMapSize.THIRTEEN_NINETEEN, 3, 0.15f, 0, 0, 0, 0, true, false, 0.8f, 12, "columns");
        }

        var boss = stage > FirstBoss && IsBoss(stage, rng);
        var size = boss ? (rng.Next(3) == 0 ? EMapSize.TWELVE_SEVENTEEN : EMapSize.THIRTEEN_NINETEEN) : PickSize(stage, rng);
        var maxHp = stage < 51 ? 3 : 4;
        var tough = Math.Clamp(0.08f + 0.4f * d, 0.05f, 0.5f);
        var chance = stage < 51 ? 0.45 : 0.35;
        int moves = rng.NextDouble() < chance ? 1 + rng.Next(2) : 0;
        int relics = stage >= FirstRelic && rng.NextDouble() < chance ? 1 + (stage > 100 ? rng.Next(2) : 0) : 0;
        int lamps = stage > FirstLamp && rng.NextDouble() < chance ? 1 + (stage > 120 ? rng.Next(2) : 0) : 0;
        int spawners = stage > FirstSpawner && rng.NextDouble() < chance * 0.8 ? 1 : 0;
        if (boss) relics = lamps = spawners = 0;
        var special = relics + lamps + spawners > 0;
        // Several missions at once grow more common: the block mission joins a special one.
        var several = rng.NextDouble() < 0.15 + 0.6 * stage / 500.0;
        var normal = !special && !boss || several;
        var share = Math.Clamp(0.6f + 0.3f * d, 0.5f, 0.95f);
        var bossHp = boss ? 12 + stage / 25 : 0;
        return new(stage, size, maxHp, tough, moves, relics, lamps, spawners, boss, normal, share, bossHp);
    }

    // Any of the five boards; the larger ones come up more often as the stages go on.
    private static EMapSize PickSize(int stage, Random rng)
    {
        var t = stage / 200.0;
        var weights = Enumerable.Range(0, 5).Select(k => 1.0 + k * t).ToArray();
        var roll = rng.NextDouble() * weights.Sum();
        for (var k = 0; k < 5; k++)
        {
            roll -= weights[k];
            if (roll < 0) return (EMapSize)(k + 1);
        }
        return EMapSize.THIRTEEN_NINETEEN;
    }
}

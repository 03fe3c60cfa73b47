using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>What a breaking block or a ball at the top edge lets fall: item capsules and gold coins.</summary>
public static class DropRoll
{
    /// <summary>The roll of a block that has just been taken off the board and scored.</summary>
    public static void OnBreak(GameBlock block, bool bigBall)
    {
        var host = block.Host;
        var (capsule, coins) = Decide(host.Random.Range, bigBall, StageStatus.StageNumber);
        if (capsule) Capsule(host, (block.GetBlockCenter() ?? block.Transform).Position);
        for (var i = 0; i < coins; i++) Coin(host, block.Transform.Position);
    }

    /// <summary>
    /// What a break lets fall, from draws of <paramref name="range"/> (lowest, one past the highest): a capsule, or some coins (usually one, a shower of 5 to 9 one
    /// time in twenty, never a shower from a normal hit on the first four stages), or nothing.
    /// </summary>
    public static (bool capsule, int coins) Decide(Func<int, int, int> range, bool bigBall, int stage)
    {
        var early = !bigBall && stage <= 4;
        var r = range(0, 100);
        // Items then gold, as shares of 100: big-ball crushes 5 / 20, early stages 5 / 5, later ones 10 / 25.
        int itemTop = bigBall || early ? 4 : 9, goldTop = bigBall ? 24 : early ? 9 : 34;
        if (r <= itemTop) return (true, 0);
        if (r > goldTop) return (false, 0);
        var g = range(0, 100);
        if (g <= 94 || early) return (false, 1);
        return (false, range(5, 10));
    }

    /// <summary>An item capsule at a scene point, in the board's container, its kind already chosen.</summary>
    public static DropItem? Capsule(EngineHost host, Vector3 at)
    {
        var drop = Spawn(host, BlockContainer.GetInstance?.GetDropItemObject(), at)?.GetComponent<DropItem>();
        drop?.SettingItem();
        return drop;
    }

    /// <summary>A gold coin at a scene point, in the board's container, tossed up at a random angle.</summary>
    public static DropGold? Coin(EngineHost host, Vector3 at)
        => Spawn(host, BlockContainer.GetInstance?.GetDropGoldObject(), at)?.GetComponent<DropGold>();

    // Drops live beside the board, in the container that holds it; without a template or a board nothing falls.
    private static GameObject? Spawn(EngineHost host, Prefab? template, Vector3 at)
    {
        var parent = BlockManager.GetInstance?.Transform.Parent;
        if (template is null || parent is null) return null;
        var go = BlockContainer.GetInstance is { } container ? container.Drops.Spawn(template, parent) : host.Instantiate(template, parent);
        go.Transform.Position = new Vector3(at.X, at.Y, go.Transform.Position.Z);
        return go;
    }
}

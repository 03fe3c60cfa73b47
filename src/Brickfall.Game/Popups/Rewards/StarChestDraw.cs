using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The chest's draw: a gold amount from the list, and two different kinds of which at least one is the big ball or
/// the fire ball, so a chest never holds two boosters. A booster, when drawn, is shown first.
/// </summary>
public static class StarChestDraw
{
    public static StarChestPrize Draw(RandomSource random, IReadOnlyList<int> goldList)
    {
        if (goldList.Count == 0) throw new InvalidOperationException("The star chest has no gold amounts.");
        var gold = goldList[random.Range(0, goldList.Count)];
        var first = random.Range(1, 8);
        int second;
        if (first > 2) second = random.Range(1, 3);
        else
            do second = random.Range(1, 8);
            while (second == first);
        var lo = Math.Min(first, second);
        var hi = Math.Max(first, second);
        return hi < 5 ? new StarChestPrize(gold, lo, hi) : new StarChestPrize(gold, hi, lo);
    }
}

namespace Brickfall.Game.Popups.Rewards;

/// <summary>What one star chest pays: gold and one unit each of two different item kinds (1–4 items, 5–7 boosters).</summary>
public readonly record struct StarChestPrize(int Gold, int Item1, int Item2);

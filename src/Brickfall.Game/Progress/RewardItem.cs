namespace Brickfall.Game.Progress;

/// <summary>One reward: gold (<see cref="EUseItem.NONE"/>) or units of an item or booster stock.</summary>
public sealed record RewardItem(EUseItem useItem, int intValue)
{
    /// <summary>True when the reward is gold.</summary>
    public bool IsGold => useItem == EUseItem.NONE;

    /// <summary>True for a kind the save has a stock of (gold or one of the seven stocks).</summary>
    public bool IsPayable => useItem is >= EUseItem.NONE and < EUseItem.LAST;
}

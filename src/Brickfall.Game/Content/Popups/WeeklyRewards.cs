using Brickfall.Game.Progress;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// What each day of the weekly bonus pays. Days alternate gold and items, growing through the week; the seventh day
/// pays a set of four at once.
/// </summary>
public static class WeeklyRewards
{
    /// <summary>The reward of each card, day 1 first; the last entry stands for the set on its card.</summary>
    public static readonly RewardItem[] Days =
    [
        new(EUseItem.NONE, 100),
        new(EUseItem.BIGBALL, 2),
        new(EUseItem.NONE, 200),
        new(EUseItem.FIREBALL, 2),
        new(EUseItem.NONE, 300),
        new(EUseItem.BOOSTER_THREEBALL, 1),
        new(EUseItem.NONE, 500),
    ];

    /// <summary>The set of the last day.</summary>
    public static readonly RewardItem[] LastDay =
    [
        new(EUseItem.NONE, 500),
        new(EUseItem.LIGHTNINGBALL, 2),
        new(EUseItem.MISSILE, 2),
        new(EUseItem.BOOSTER_LIFE, 1),
    ];
}

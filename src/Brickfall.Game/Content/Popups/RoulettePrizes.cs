using Brickfall.Game.Progress;

namespace Brickfall.Game.Content.Popups;

/// <summary>The wheel's segments in order, clockwise: what each pays and how often it comes (weight out of 100).</summary>
public static class RoulettePrizes
{
    public static readonly RewardItem[] Prizes =
    [
        new(EUseItem.NONE, 50),
        new(EUseItem.BIGBALL, 1),
        new(EUseItem.LIGHTNINGBALL, 1),
        new(EUseItem.FIREBALL, 1),
        new(EUseItem.MISSILE, 1),
        new(EUseItem.BOOSTER_LONGBAR, 1),
        new(EUseItem.BOOSTER_LIFE, 1),
        new(EUseItem.BOOSTER_THREEBALL, 1),
    ];

    public static readonly float[] Weights = [50, 10, 10, 10, 10, 4, 3, 3];
}

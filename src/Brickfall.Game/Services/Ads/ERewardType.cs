namespace Brickfall.Game.Services.Ads;

/// <summary>What a rewarded video pays.</summary>
public enum ERewardType
{
    MAIN = 0,
    PLAY = 1,
    MOVE = 2,
    RESULT = 3,
    ROULETTE = 4,
    SHOP = 5,
    CONTINUE = 6,
    LAST = 7,
}

namespace Brickfall.Game.Services.Ads;

/// <summary>What the cross-promotion banner can promote (nothing reads it; the banner's list is scene data).</summary>
public enum EOtherGames
{
    BRICKFALL_STAGES = 0,
    BRICKFALL_BOOSTERS = 1,
    BRICKFALL_ITEMS = 2,
    LAST = 3,
}

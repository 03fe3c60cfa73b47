using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The stars a clear added fly into the star-chest gauge when the main screen opens; clears made before the main
/// screen was seen again add up.
/// </summary>
internal static class ClearStarsHandOver
{
    /// <summary>Hands the stars one clear added to the main screen's gauge (nothing for none).</summary>
    public static void Add(int added)
    {
        if (added <= 0) return;
        if (!GetStarManager.isStageClear)
        {
            GetStarManager.BeforeStar = 0;
            GetStarManager.GetStar = 0;
        }
        GetStarManager.isStageClear = true;
        GetStarManager.GetStar += added;
    }
}

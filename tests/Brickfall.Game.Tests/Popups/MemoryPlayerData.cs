/*
 * Stands in for the stored player data, so tests can set any value and read back what the popups
 * wrote. Levels and stars pass through methods that keep the highest value, while gold, stocks and
 * day stamps change exactly as told. The total star count is a value the test sets; it is not
 * summed from the stars per level.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Tests.Popups;

/// <summary>The player's values in memory, with the player data's own rules: progress and stars only go up.</summary>
public sealed class MemoryPlayerData : Component, IPopupPlayerData
{
    private readonly Dictionary<int, int> stars = new();
    private int presentLevel;

    /// <summary>
    /// Keeps the arguments as passed, before clamping, so a test can see calls that changed
    /// nothing.
    /// </summary>
    public readonly List<(int Level, int Count)> StarCalls = new();

    public int PresentLevel { get => presentLevel; set => presentLevel = Math.Max(presentLevel, value); }

    public void SetLevelStartCount(int level, int count)
    {
        StarCalls.Add((level, count));
        // A count of 5 is stored as 3, and a later 1 leaves that 3 in place. A level never
        // recorded counts as 0.
        stars[level] = Math.Max(stars.GetValueOrDefault(level), Math.Clamp(count, 0, 3));
    }

    /// <summary>
    /// Goes through SetLevelStartCount, so a clear also appears in StarCalls. Clearing level 4
    /// after level 9 leaves PresentLevel at 9.
    /// </summary>
    public void RecordClear(int level, int stars)
    {
        SetLevelStartCount(level, stars);
        PresentLevel = level;
    }

    public int GetLevelStartCount(int level) => stars.GetValueOrDefault(level);
    public bool IsRateUs { get; set; }
    public int RateUsYear { get; set; }
    public int RateUsMonth { get; set; }
    public int RateUsDay { get; set; }
    public int Gold { get; set; }
    public int DailyYear { get; set; }
    public int DailyMonth { get; set; }
    public int DailyDay { get; set; }
    public int WeeklyXDay { get; set; }
    public int FaceBookYear { get; set; }
    public int FaceBookMonth { get; set; }
    public int FaceBookDay { get; set; }
    public int MoreGameYear { get; set; }
    public int MoreGameMonth { get; set; }
    public int MoreGameDay { get; set; }

    /// <summary>
    /// Stamps the day and adds the gold in one call. It does not check whether that day was paid
    /// already; the caller has to decide that first.
    /// </summary>
    public void RecordLinkReward(DailyLink link, DateTime day, int gold)
    {
        if (link == DailyLink.FaceBook) (FaceBookYear, FaceBookMonth, FaceBookDay) = (day.Year, day.Month, day.Day);
        else (MoreGameYear, MoreGameMonth, MoreGameDay) = (day.Year, day.Month, day.Day);
        Gold += gold;
    }
    public int TotalStars { get; set; }
    public int GetTotalStarCount() => TotalStars;
    public int StarBoxOpenCount { get; set; }
    public readonly int[] Stocks = new int[8];
    /// <summary>
    /// Kinds run from 1 to 7 and index the array directly, so slot 0 is never reported; kinds
    /// outside the range read as 0.
    /// </summary>
    public int GetItemStock(int kind) => kind is >= 1 and <= 7 ? Stocks[kind] : 0;

    public void RecordStarChest(Brickfall.Game.Popups.Rewards.StarChestPrize prize)
    {
        Gold += prize.Gold;
        Stocks[prize.Item1]++;
        Stocks[prize.Item2]++;
        StarBoxOpenCount++;
    }

    public int ItemBigBall { get; set; }
    public int ItemFireBall { get; set; }
    public int ItemLightningBall { get; set; }
    public int ItemMissile { get; set; }
}

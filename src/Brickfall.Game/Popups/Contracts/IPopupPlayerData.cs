namespace Brickfall.Game.Popups.Contracts;

/// <summary>The player's persistent values the popups read and write (the player data).</summary>
public interface IPopupPlayerData
{
    /// <summary>Highest stage reached; setting only ever raises it.</summary>
    int PresentLevel { get; set; }

    /// <summary>Records the stars of a stage, keeping the best count.</summary>
    void SetLevelStartCount(int level, int count);

    /// <summary>Records a clear (the stars and the raised progress) as one unit of the save.</summary>
    void RecordClear(int level, int stars);

    /// <summary>The best stars of a stage (0 without an entry).</summary>
    int GetLevelStartCount(int level);

    /// <summary>The player has gone to the store page to review the game.</summary>
    bool IsRateUs { get; set; }

    /// <summary>Date the review offer was last shown (all 0: never).</summary>
    int RateUsYear { get; set; }
    int RateUsMonth { get; set; }
    int RateUsDay { get; set; }

    /// <summary>The player's gold.</summary>
    int Gold { get; set; }

    /// <summary>Date the daily and weekly bonus was last opened (all 0: never).</summary>
    int DailyYear { get; set; }
    int DailyMonth { get; set; }
    int DailyDay { get; set; }

    /// <summary>Date of the last social-page and other-games rewards (all 0: never).</summary>
    int FaceBookYear { get; }
    int FaceBookMonth { get; }
    int FaceBookDay { get; }
    int MoreGameYear { get; }
    int MoreGameMonth { get; }
    int MoreGameDay { get; }

    /// <summary>Pays a daily link reward: stamps the day and adds the gold as one unit of the save.</summary>
    void RecordLinkReward(DailyLink link, DateTime day, int gold);

    /// <summary>Every star earned, and the star chests opened (20 stars each).</summary>
    int GetTotalStarCount();
    int StarBoxOpenCount { get; }

    /// <summary>The stock of an item kind: 1 big ball, 2 fire ball, 3 lightning ball, 4 missile, 5 long bar, 6 life, 7 three balls.</summary>
    int GetItemStock(int kind);

    /// <summary>Pays a star chest (gold, the two items, the opened count) as one unit of the save.</summary>
    void RecordStarChest(Rewards.StarChestPrize prize);

    /// <summary>Days of the weekly bonus collected in a row.</summary>
    int WeeklyXDay { get; set; }

    /// <summary>Item stocks.</summary>
    int ItemBigBall { get; set; }
    int ItemFireBall { get; set; }
    int ItemLightningBall { get; set; }
    int ItemMissile { get; set; }
}

using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Progress;

/// <summary>Rewards that change several stored values at once, each written as one store unit.</summary>
public sealed class RewardRecords
{
    private readonly PlayerData data;

    internal RewardRecords(PlayerData data) => this.data = data;

    /// <summary>Pays a daily link reward: the day's stamp and the gold land in the save together or not at all.</summary>
    public void RecordLinkReward(DailyLink link, DateTime day, int gold) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (link == DailyLink.FaceBook)
        {
            data.FaceBookYear = day.Year;
            data.FaceBookMonth = day.Month;
            data.FaceBookDay = day.Day;
        }
        else
        {
            data.MoreGameYear = day.Year;
            data.MoreGameMonth = day.Month;
            data.MoreGameDay = day.Day;
        }
        data.Gold += gold;
    });

    /// <summary>The stock of an item kind (1–7); 0 for any other number.</summary>
    public int GetItemStock(int kind) => kind switch
    {
        1 => data.ItemBigBall, 2 => data.ItemFireBall, 3 => data.ItemLightningBall, 4 => data.ItemMissile,
        5 => data.BoosterLongBar, 6 => data.BoosterLife, 7 => data.BoosterThreeBall, _ => 0,
    };

    /// <summary>Pays a star chest: gold, one of each item and the opened count land together.</summary>
    public void RecordStarChest(Popups.Rewards.StarChestPrize prize) => EncryptedPlayerPrefs.Batch(() =>
    {
        data.Gold += prize.Gold;
        AddItem(prize.Item1);
        AddItem(prize.Item2);
        data.StarBoxOpenCount += 1;
    });

    /// <summary>Adds a reward to gold or to its stock; a kind without a stock, or nothing to add, is skipped.</summary>
    public void Add(RewardItem reward)
    {
        if (!reward.IsPayable || reward.intValue <= 0) return;
        switch (reward.useItem)
        {
            case EUseItem.NONE: data.Gold += reward.intValue; break;
            case EUseItem.BIGBALL: data.ItemBigBall += reward.intValue; break;
            case EUseItem.FIREBALL: data.ItemFireBall += reward.intValue; break;
            case EUseItem.LIGHTNINGBALL: data.ItemLightningBall += reward.intValue; break;
            case EUseItem.MISSILE: data.ItemMissile += reward.intValue; break;
            case EUseItem.BOOSTER_LONGBAR: data.BoosterLongBar += reward.intValue; break;
            case EUseItem.BOOSTER_LIFE: data.BoosterLife += reward.intValue; break;
            case EUseItem.BOOSTER_THREEBALL: data.BoosterThreeBall += reward.intValue; break;
        }
    }

    /// <summary>What a reward adds to: the gold for gold, else the kind's stock (0 for a kind without one).</summary>
    public int Stock(EUseItem kind) => kind == EUseItem.NONE ? data.Gold : GetItemStock((int)kind);

    /// <summary>
    /// Takes today's weekly card: the day is stamped (when given), the cycle moves on to <paramref name="nextDay"/>
    /// and the card's rewards are paid, together.
    /// </summary>
    public void PayWeeklyDay(int nextDay, IEnumerable<RewardItem> rewards, DateTime? day = null) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (day is { } d)
        {
            data.DailyYear = d.Year;
            data.DailyMonth = d.Month;
            data.DailyDay = d.Day;
        }
        data.WeeklyXDay = nextDay;
        foreach (var reward in rewards) Add(reward);
    });

    /// <summary>Spends today's free spin (or the video spin) and pays its prize, together.</summary>
    public void PayRouletteSpin(bool videoSpin, RewardItem prize) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (videoSpin) data.IsAdsRoulette = true;
        else data.IsDailyRoulette = true;
        Add(prize);
    });

    /// <summary>A new day of the roulette: both spins are available again, from <paramref name="today"/> on.</summary>
    public void RestoreRouletteSpins(DateTime today) => EncryptedPlayerPrefs.Batch(() =>
    {
        data.RouletteYear = today.Year;
        data.RouletteMonth = today.Month;
        data.RouletteDay = today.Day;
        data.IsDailyRoulette = false;
        data.IsAdsRoulette = false;
    });

    private void AddItem(int kind)
    {
        switch (kind)
        {
            case 1: data.ItemBigBall += 1; break;
            case 2: data.ItemFireBall += 1; break;
            case 3: data.ItemLightningBall += 1; break;
            case 4: data.ItemMissile += 1; break;
            case 5: data.BoosterLongBar += 1; break;
            case 6: data.BoosterLife += 1; break;
            case 7: data.BoosterThreeBall += 1; break;
        }
    }
}

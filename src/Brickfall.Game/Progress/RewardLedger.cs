namespace Brickfall.Game.Progress;

/// <summary>
/// Writes rewards into the save. Each payment, with the bookkeeping that goes with it (the next weekly day, the
/// spin used), is one unit of the save: it is all there or none of it is, and it lands before anything is shown.
/// </summary>
public static class RewardLedger
{
    /// <summary>Adds a reward to gold or to its stock; a kind without a stock is skipped.</summary>
    public static void Add(PlayerData data, RewardItem reward)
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

    /// <summary>The stock a reward adds to (the gold for gold; 0 for a kind without a stock).</summary>
    public static int Stock(PlayerData data, EUseItem kind) => kind switch
    {
        EUseItem.NONE => data.Gold,
        EUseItem.BIGBALL => data.ItemBigBall,
        EUseItem.FIREBALL => data.ItemFireBall,
        EUseItem.LIGHTNINGBALL => data.ItemLightningBall,
        EUseItem.MISSILE => data.ItemMissile,
        EUseItem.BOOSTER_LONGBAR => data.BoosterLongBar,
        EUseItem.BOOSTER_LIFE => data.BoosterLife,
        EUseItem.BOOSTER_THREEBALL => data.BoosterThreeBall,
        _ => 0,
    };

    /// <summary>Takes today's weekly card: the cycle moves on to <paramref name="nextDay"/> and the card's rewards are paid.</summary>
    public static void PayWeeklyDay(PlayerData data, int nextDay, IEnumerable<RewardItem> rewards) => EncryptedPlayerPrefs.Batch(() =>
    {
        data.WeeklyXDay = nextDay;
        foreach (var reward in rewards) Add(data, reward);
    });

    /// <summary>Spends today's free spin (or the video spin) and pays its prize.</summary>
    public static void PayRouletteSpin(PlayerData data, bool videoSpin, RewardItem prize) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (videoSpin) data.IsAdsRoulette = true;
        else data.IsDailyRoulette = true;
        Add(data, prize);
    });

    /// <summary>Starts a new day of the roulette: both spins are available again from <paramref name="today"/>.</summary>
    public static void RestoreRouletteSpins(PlayerData data, DateTime today) => EncryptedPlayerPrefs.Batch(() =>
    {
        data.RouletteYear = today.Year;
        data.RouletteMonth = today.Month;
        data.RouletteDay = today.Day;
        data.IsDailyRoulette = false;
        data.IsAdsRoulette = false;
    });
}

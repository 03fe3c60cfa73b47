using Brickfall.Game.Popups.Links;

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

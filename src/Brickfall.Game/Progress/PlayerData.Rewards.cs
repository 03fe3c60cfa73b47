using Brickfall.Engine;
using Brickfall.Game.Popups.Links;

namespace Brickfall.Game.Progress;

public sealed partial class PlayerData
{
    /// <summary>Pays a daily link reward: the day's stamp and the gold land in the save together or not at all.</summary>
    public void RecordLinkReward(DailyLink link, DateTime day, int gold) => EncryptedPlayerPrefs.Batch(() =>
    {
        if (link == DailyLink.FaceBook)
        {
            FaceBookYear = day.Year;
            FaceBookMonth = day.Month;
            FaceBookDay = day.Day;
        }
        else
        {
            MoreGameYear = day.Year;
            MoreGameMonth = day.Month;
            MoreGameDay = day.Day;
        }
        Gold += gold;
    });

    /// <summary>The stock of an item kind (1–7); 0 for any other number.</summary>
    public int GetItemStock(int kind) => kind switch
    {
        1 => ItemBigBall, 2 => ItemFireBall, 3 => ItemLightningBall, 4 => ItemMissile,
        5 => BoosterLongBar, 6 => BoosterLife, 7 => BoosterThreeBall, _ => 0,
    };

    /// <summary>Pays a star chest: gold, one of each item and the opened count land together.</summary>
    public void RecordStarChest(Popups.Rewards.StarChestPrize prize) => EncryptedPlayerPrefs.Batch(() =>
    {
        Gold += prize.Gold;
        AddItem(prize.Item1);
        AddItem(prize.Item2);
        StarBoxOpenCount += 1;
    });

    private void AddItem(int kind)
    {
        switch (kind)
        {
            case 1: ItemBigBall += 1; break;
            case 2: ItemFireBall += 1; break;
            case 3: ItemLightningBall += 1; break;
            case 4: ItemMissile += 1; break;
            case 5: BoosterLongBar += 1; break;
            case 6: BoosterLife += 1; break;
            case 7: BoosterThreeBall += 1; break;
        }
    }
}

using Brickfall.Game.Progress;

namespace Brickfall.Game.Popups.InStage;

/// <summary>The seven things the purchase popup sells (its item values 0–6) and the stock each one raises.</summary>
public static class ItemOffer
{
    /// <summary>Units a purchase adds.</summary>
    public const int PackSize = 3;

    /// <summary>Item values: 0 big ball, 1 fire ball, 2 lightning ball, 3 missile, 4 extra life, 5 long paddle, 6 three balls.</summary>
    public const int Count = 7;

    /// <summary>The stock of an item value (0 for a value outside 0–6).</summary>
    public static int Stock(PlayerData data, int value) => value switch
    {
        0 => data.ItemBigBall,
        1 => data.ItemFireBall,
        2 => data.ItemLightningBall,
        3 => data.ItemMissile,
        4 => data.BoosterLife,
        5 => data.BoosterLongBar,
        6 => data.BoosterThreeBall,
        _ => 0,
    };

    /// <summary>Adds to the stock of an item value.</summary>
    public static void AddStock(PlayerData data, int value, int amount)
    {
        switch (value)
        {
            case 0: data.ItemBigBall += amount; break;
            case 1: data.ItemFireBall += amount; break;
            case 2: data.ItemLightningBall += amount; break;
            case 3: data.ItemMissile += amount; break;
            case 4: data.BoosterLife += amount; break;
            case 5: data.BoosterLongBar += amount; break;
            case 6: data.BoosterThreeBall += amount; break;
        }
    }

    /// <summary>Takes <paramref name="price"/> gold and adds what it buys in one write of the save; false (and nothing spent) when the gold is short.</summary>
    public static bool TryCharge(PlayerData data, int price, Action grant)
    {
        if (price < 0 || data.Gold < price) return false;
        EncryptedPlayerPrefs.Batch(() =>
        {
            data.Gold -= price;
            grant();
        });
        return true;
    }
}

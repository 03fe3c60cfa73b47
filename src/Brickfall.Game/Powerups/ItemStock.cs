using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>The player's stock of the four bar items: spending one, or asking for the purchase offer.</summary>
public static class ItemStock
{
    /// <summary>Offer numbers of the four items (one less than their stock kind).</summary>
    public const int BigBall = 0, FireBall = 1, LightningBall = 2, Missile = 3;

    /// <summary>Takes one of an item from the stock; with none (or no stock at all) opens its offer and says no.</summary>
    public static bool Spend(BlockManager board, int num)
    {
        var stage = StageManager.GetInstance;
        var progress = stage?.Progress ?? board.Host.Services.Get<IStageProgress>();
        if (progress is not null && Count(progress, num) > 0)
        {
            Set(progress, num, Count(progress, num) - 1);
            SoundManager.PlayClip(s => s.Wall);
            stage?.ItemValueChange();
            return true;
        }
        stage?.ShowItemBuy(num);
        return false;
    }

    /// <summary>The stock of an item by its offer number.</summary>
    public static int Count(IStageProgress p, int num) => num switch
    {
        BigBall => p.ItemBigBall,
        FireBall => p.ItemFireBall,
        LightningBall => p.ItemLightningBall,
        Missile => p.ItemMissile,
        _ => throw new ArgumentOutOfRangeException(nameof(num), num, "no such stock item"),
    };

    private static void Set(IStageProgress p, int num, int value)
    {
        switch (num)
        {
            case BigBall: p.ItemBigBall = value; break;
            case FireBall: p.ItemFireBall = value; break;
            case LightningBall: p.ItemLightningBall = value; break;
            case Missile: p.ItemMissile = value; break;
        }
    }
}

using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

// The power-up operations. Caught capsules call them with Drop true; the item bar with false, which spends
// one of the player's stock first (or offers to buy one and starts nothing).
public sealed partial class BlockManager
{
    /// <summary>Big balls for 10 s.</summary>
    public void Item_BigBall(bool Drop)
    {
        if (!Drop && !ItemStock.Spend(this, ItemStock.BigBall)) return;
        bigBallTime = 10f;
        EffectRoutine.Start(this, ETimedEffect.BIG);
    }

    /// <summary>Fire balls for 5 s.</summary>
    public void Item_FireBall(bool Drop)
    {
        if (!Drop && !ItemStock.Spend(this, ItemStock.FireBall)) return;
        fireBallTime = 5f;
        EffectRoutine.Start(this, ETimedEffect.FIRE);
    }

    /// <summary>Lightning balls for 7 s.</summary>
    public void Item_LightningBall(bool Drop)
    {
        if (!Drop && !ItemStock.Spend(this, ItemStock.LightningBall)) return;
        lightningBallTime = 7f;
        EffectRoutine.Start(this, ETimedEffect.LIGHTNING);
    }

    /// <summary>The paddle fires missiles for 3 s.</summary>
    public void Item_Missile(bool Drop)
    {
        if (!Drop && !ItemStock.Spend(this, ItemStock.Missile)) return;
        Paddle?.Item_Missile();
    }

    /// <summary>Up to two extra balls, never more than six in play.</summary>
    public void Item_ThreeBall(bool Drop) => ExtraBalls.Add(this);

    /// <summary>A longer paddle for 10 s.</summary>
    public void Item_Long_Bar(bool Drop)
    {
        Paddle?.Item_LongItem(ELongItem.LONG);
        SoundManager.PlayClip(s => s.LongBar);
    }

    /// <summary>A shorter paddle for 10 s.</summary>
    public void Item_Short_Bar()
    {
        Paddle?.Item_LongItem(ELongItem.SHORT);
        SoundManager.PlayClip(s => s.ShortBar);
    }

    /// <summary>Faster or slower balls for 10 s; balls take the kind only when the effect starts.</summary>
    public void Item_Speed(ESpeedItem item)
    {
        eSpeed = item;
        speedTime = 10f;
        EffectRoutine.Start(this, ETimedEffect.SPEED);
    }

    /// <summary>A magnet paddle for 10 s.</summary>
    public void Item_Magnet(bool Drop)
    {
        magnetTime = 10f;
        EffectRoutine.Start(this, ETimedEffect.MAGNET);
    }

    /// <summary>One more life, only while the player holds one or none.</summary>
    public void Item_Life()
    {
        var stage = StageManager.GetInstance;
        if (stage is not null && stage.Life <= 1) stage.GetLifeAnimation();
    }

    /// <summary>The first ball, or null when none is in play.</summary>
    public Ball? GetBall()
    {
        foreach (var b in balls)
            if (b.IsAlive()) return b;
        return null;
    }

    /// <summary>A new list of the balls the magnet holds.</summary>
    public List<Ball> GetMagnetBall()
    {
        var list = new List<Ball>();
        foreach (var b in balls)
            if (b.IsAlive() && b.IsMagnet) list.Add(b);
        return list;
    }
}

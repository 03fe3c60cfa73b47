using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Services;

namespace Brickfall.Game.Stage;

/// <summary>
/// The power-up operations. Caught capsules call them with drop true; the item bar with false, which spends one of
/// the player's stock first (or offers to buy one and starts nothing).
/// </summary>
public sealed class PowerupActions
{
    private readonly BlockManager board;

    internal PowerupActions(BlockManager board) => this.board = board;

    /// <summary>Big balls for 10 s.</summary>
    public void BigBall(bool drop)
    {
        if (!drop && !ItemStock.Spend(board, ItemStock.BigBall)) return;
        board.Powers.bigBallTime = 10f;
        EffectRoutine.Start(board, ETimedEffect.BIG);
    }

    /// <summary>Fire balls for 5 s.</summary>
    public void FireBall(bool drop)
    {
        if (!drop && !ItemStock.Spend(board, ItemStock.FireBall)) return;
        board.Powers.fireBallTime = 5f;
        EffectRoutine.Start(board, ETimedEffect.FIRE);
    }

    /// <summary>Lightning balls for 7 s.</summary>
    public void LightningBall(bool drop)
    {
        if (!drop && !ItemStock.Spend(board, ItemStock.LightningBall)) return;
        board.Powers.lightningBallTime = 7f;
        EffectRoutine.Start(board, ETimedEffect.LIGHTNING);
    }

    /// <summary>The paddle fires missiles for 3 s.</summary>
    public void Missile(bool drop)
    {
        if (!drop && !ItemStock.Spend(board, ItemStock.Missile)) return;
        board.Paddle?.Item_Missile();
    }

    /// <summary>Up to two extra balls, never more than six in play.</summary>
    public void ThreeBall() => ExtraBalls.Add(board);

    /// <summary>A longer paddle for 10 s.</summary>
    public void LongBar()
    {
        board.Paddle?.Item_LongItem(ELongItem.LONG);
        SoundManager.PlayClip(s => s.LongBar);
    }

    /// <summary>A shorter paddle for 10 s.</summary>
    public void ShortBar()
    {
        board.Paddle?.Item_LongItem(ELongItem.SHORT);
        SoundManager.PlayClip(s => s.ShortBar);
    }

    /// <summary>Faster or slower balls for 10 s; balls take the kind only when the effect starts.</summary>
    public void Speed(ESpeedItem item)
    {
        board.Powers.eSpeed = item;
        board.Powers.speedTime = 10f;
        EffectRoutine.Start(board, ETimedEffect.SPEED);
    }

    /// <summary>A magnet paddle for 10 s.</summary>
    public void Magnet()
    {
        board.Powers.magnetTime = 10f;
        EffectRoutine.Start(board, ETimedEffect.MAGNET);
    }

    /// <summary>One more life, only while the player holds one or none.</summary>
    public void Life()
    {
        var stage = StageManager.GetInstance;
        if (stage is not null && stage.Life <= 1) stage.GetLifeAnimation();
    }
}

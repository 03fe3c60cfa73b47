using System.Collections;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>Losing the last ball, the pause before the next life, and the continue.</summary>
public sealed class BallLives
{
    private readonly BlockManager board;

    internal BallLives(BlockManager board) => this.board = board;

    /// <summary>Takes a lost ball off the list; the last one kills the paddle and starts the pause before the next life.</summary>
    public void RemoveBall(Ball ball)
    {
        var balls = board.balls;
        balls.Remove(ball);
        balls.RemoveAll(b => !b.IsAlive() || b.IsDestroying);
        if (balls.Count > 0) return;
        var paddle = board.Paddle;
        paddle?.Death();
        board.Drops.Clear();
        var powers = board.Powers;
        powers.isFire = powers.isLightning = powers.isBig = powers.isMagnet = false;
        paddle?.Item_LongItem(ELongItem.NONE);
        board.StartCoroutine(DeathCoroutine());
    }

    /// <summary>The board's part of the paddle's death: ball power-ups off, controller back to the middle.</summary>
    public void PlayerDeath()
    {
        var powers = board.Powers;
        powers.isBig = powers.isFire = powers.isLightning = false;
        PlayerController.GetInstance?.Init();
    }

    /// <summary>Waits two seconds, spends a reserve life and continues; with none left the popups take over.</summary>
    public IEnumerator DeathCoroutine()
    {
        yield return new WaitForSeconds(2f);
        var stage = StageManager.GetInstance;
        if (stage is not null)
        {
            var lastLife = stage.Life <= 0;
            stage.Life = stage.Life - 1;
            // Out of lives: the continue offer or the fail result takes over.
            if (lastLife) yield break;
        }
        LifeContinue();
    }

    /// <summary>Starts the next life: paddle ready, a new ball waiting to be aimed.</summary>
    public void LifeContinue()
    {
        board.Paddle?.Init();
        var balls = board.balls;
        var ball = board.CreateBall()?.GetComponent<Ball>();
        if (ball is not null) balls.Add(ball);
        if (balls.Count > 0)
        {
            balls[0].SetScales(board.mapScale);
            balls[0].Init();
        }
        if (TouchBoard.GetInstance is { } touch) touch.isStart = false;
        var stage = StageManager.GetInstance;
        if (stage is not null)
        {
            stage.Combo = 0;
            stage.SetCharacterAnimation(ECharacterAnimation.CONTINUE);
        }
    }
}

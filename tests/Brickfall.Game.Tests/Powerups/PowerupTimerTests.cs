/*
 * Checks the countdowns of the timed power-ups on a scene from PowerupScene.Plain. A test takes an
 * effect on the board, lets game time pass with Seconds and reads the flags on the board, the
 * balls or the paddle. Waits end a little before or after the expected moment, so no assertion
 * hangs on the exact step in which an effect runs out. Take turns an effect kind into the board
 * call that starts it, which lets one theory cover the five kinds.
 */
using System.Numerics;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Powerups;

public class PowerupTimerTests
{
    [Theory]
    [InlineData(ETimedEffect.FIRE, 5f)]
    [InlineData(ETimedEffect.LIGHTNING, 7f)]
    [InlineData(ETimedEffect.BIG, 10f)]
    [InlineData(ETimedEffect.MAGNET, 10f)]
    [InlineData(ETimedEffect.SPEED, 10f)]
    public void Taking_an_effect_again_sets_its_time_instead_of_adding(ETimedEffect kind, float duration)
    {
        using var p = PowerupScene.Plain();
        Take(p.Board, kind);
        p.Seconds(duration - 1);
        Assert.True(EffectRoutine.IsRunning(p.Board, kind));
        // For a duration of 5 one second is left here, so adding would give 6 where setting gives
        // 5.
        Take(p.Board, kind);
        Assert.Equal(duration, EffectRoutine.Remaining(p.Board, kind));
        // After the second take 4.9 of 5 seconds pass and the effect still runs; 0.2 more makes
        // 5.1 and it has ended.
        p.Seconds(duration - 0.1);
        Assert.True(EffectRoutine.IsRunning(p.Board, kind));
        p.Seconds(0.2);
        Assert.False(EffectRoutine.IsRunning(p.Board, kind));
    }

    [Fact]
    public void Fire_reaches_every_ball_and_hisses_out_only_when_it_burns_out()
    {
        using var p = PowerupScene.Plain();
        var second = p.AddBall();
        p.Board.Item_FireBall(true);
        Assert.True(p.Board.isFire);
        Assert.All(p.Board.balls, b => Assert.True(b.IsFire));
        Assert.Contains("Item_FireBall_On", p.Sounds);
        p.Seconds(5.1);
        Assert.False(p.Board.isFire);
        Assert.All(p.Board.balls, b => Assert.False(b.IsFire));
        Assert.Single(p.Sounds, "Item_FireBall_Off");

        // Put out by a lost ball: the timer ends at its next step without the sound.
        p.Board.Item_FireBall(true);
        p.Board.isFire = false;
        p.Seconds(0.1);
        Assert.False(p.Board.isFireBallCoroutine);
        // The sound list is kept for the whole test, so a single entry means the second fire added
        // none.
        Assert.Single(p.Sounds, "Item_FireBall_Off");
        Assert.False(second.IsFire);
    }

    [Fact]
    public void Slow_motion_stretches_a_five_second_fire_tenfold()
    {
        using var p = PowerupScene.Plain();
        // With Itemable set the five-second fire needs 50 seconds of play: it still burns at 49
        // and is out at 50.2.
        p.Stage.Itemable = true;
        p.Board.Item_FireBall(true);
        p.Seconds(49);
        Assert.True(p.Board.isFire);
        p.Seconds(1.2);
        Assert.False(p.Board.isFire);
    }

    [Fact]
    public void A_popup_or_the_clear_stops_the_clock()
    {
        using var p = PowerupScene.Plain();
        p.Board.Item_BigBall(true);
        p.Stage.OnPopup();
        p.Seconds(20);
        Assert.Equal(10f, p.Board.bigBallTime, 1);
        p.Stage.OffPopup();
        // The popup is closed first, so the clear alone must hold the clock for these 20 seconds,
        // twice the effect's duration.
        p.Stage.isClear = true;
        p.Seconds(20);
        Assert.True(p.Board.isBig);
    }

    [Fact]
    public void The_speed_kind_reaches_the_balls_only_when_the_effect_starts()
    {
        using var p = PowerupScene.Plain();
        var ball = p.BallAt(new Vector2(0, 600), new Vector2(0, 0.05f));
        var baseSpeed = ball.ballSpeed;
        p.Board.Item_Speed(ESpeedItem.FEST);
        Assert.Equal(ESpeedItem.FEST, ball.SetESpeed);
        // The boost is a fifth of the base speed, capped at 0.15 before map scaling: a base of
        // 0.125 just reaches the cap.
        Assert.Equal(MathF.Min(0.15f, baseSpeed * 1.2f) * p.Board.mapScale, ball.MoveForce.Length(), 4);
        ball.MoveForce = Vector2.Zero; // stays in place from here on
        p.Seconds(5);
        p.Board.Item_Speed(ESpeedItem.SLOW);
        Assert.Equal(ESpeedItem.SLOW, p.Board.eSpeed);
        // This is 14.8 seconds after the first take but only 9.8 after the second, so the time was
        // restarted while the ball kept its first kind.
        p.Seconds(9.8);
        Assert.Equal(ESpeedItem.FEST, ball.SetESpeed);
        p.Seconds(0.4);
        Assert.Equal(ESpeedItem.NONE, ball.SetESpeed);
        Assert.Equal(ESpeedItem.NONE, p.Board.eSpeed);
    }

    [Fact]
    public void The_magnet_holds_the_paddle_field_for_ten_seconds_and_lets_held_balls_go()
    {
        using var p = PowerupScene.Plain();
        var ball = p.BallAt(new Vector2(0, 600), Vector2.Zero);
        p.Board.Item_Magnet(false);
        Assert.True(p.Paddle.IsMagnet);
        Assert.True(p.Paddle.MagnetParticle!.ActiveSelf);
        // The flag is set by hand, so the release at the end is checked without having to catch
        // the ball first.
        ball.IsMagnet = true;
        p.Seconds(10.1);
        Assert.False(p.Paddle.IsMagnet);
        Assert.False(ball.IsMagnet);
    }

    private static void Take(BlockManager board, ETimedEffect kind)
    {
        switch (kind)
        {
            case ETimedEffect.FIRE: board.Item_FireBall(true); break;
            case ETimedEffect.LIGHTNING: board.Item_LightningBall(true); break;
            case ETimedEffect.BIG: board.Item_BigBall(true); break;
            case ETimedEffect.MAGNET: board.Item_Magnet(true); break;
            case ETimedEffect.SPEED: board.Item_Speed(ESpeedItem.SLOW); break;
        }
    }
}

/*
 * Follows coins and capsules from their creation by DropRoll until they are caught, lost or
 * cleared away. A test places a drop at a play-area point through World, often overrides its speed
 * or kind so that chance plays no part, and then steps the stage. The outcome is read from the
 * drop itself, from the board's dropItems list and from the paddle, the gold or the sounds. Drops
 * are reused after leaving play, so Gone asks whether a drop is still active and not only whether
 * it exists.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Powerups;

public class DropTests
{
    /// <summary>
    /// DropRoll takes world positions while the tests think in play-area units, so the point is
    /// converted through the board's parent.
    /// </summary>
    private static Vector3 World(PowerupScene p, Vector2 local)
    {
        var area = (RectTransform)p.Board.Transform.Parent!;
        var w = area.TransformPoint(local);
        return new Vector3(w.X, w.Y, 0);
    }

    [Fact]
    public void A_coin_bounces_off_a_side_wall_and_stays_between_the_limits()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var coin = DropRoll.Coin(p.H.Host, World(p, new Vector2(-340, 700)))!;
        coin.xForce = -0.08f;
        coin.moveForce = -0.03f;
        // The walls at -375 and 375 limit the coin's edge, not its centre, so half its scaled
        // width is taken off each side.
        var half = 0.5f * coin.RectTransform!.Width * coin.Transform.LocalScale.X;
        var sawWall = false;
        for (var i = 0; i < 60 && coin.IsAlive() && !coin.IsDestroying; i++)
        {
            p.H.Step();
            var x = coin.Transform.LocalPosition.X;
            Assert.InRange(x, -375 + half - 0.001f, 375 - half + 0.001f);
            // The coin starts out moving left, so a positive xForce is the sign that the left wall
            // turned it.
            if (coin.xForce > 0) sawWall = true;
        }
        Assert.True(sawWall, "the coin never turned at the wall");
    }

    [Fact]
    public void The_magnet_pulls_a_coin_above_the_paddle_sideways_never_faster_than_the_clamp()
    {
        using var p = PowerupScene.Plain();
        p.Board.Item_Magnet(false);
        p.H.Host.MakeCurrent();
        var paddleX = p.Paddle.Transform.LocalPosition.X;
        var coin = DropRoll.Coin(p.H.Host, World(p, new Vector2(paddleX - 120, 420)))!;
        // Just below the clamp: the coin lies 120 left of the paddle, so the pull adds to a
        // rightward speed. One step would carry 0.098 past 0.1, and the result must be exactly
        // 0.1.
        coin.xForce = 0.098f;
        coin.moveForce = -0.001f;
        p.H.Step();
        Assert.Equal(0.1f, coin.xForce, 5);

        // A coin far off is left alone.
        var far = DropRoll.Coin(p.H.Host, World(p, new Vector2(paddleX + 300, 1000)))!;
        far.xForce = 0.01f;
        far.moveForce = 0.05f;
        p.H.Step();
        // An unchanged xForce means that the magnet added nothing at this distance.
        Assert.Equal(0.01f, far.xForce, 5);
    }

    [Fact]
    public void Drops_freeze_under_a_popup_and_are_cleared_when_the_last_ball_is_lost()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var capsule = DropRoll.Capsule(p.H.Host, World(p, new Vector2(200, 900)))!;
        var coin = DropRoll.Coin(p.H.Host, World(p, new Vector2(-200, 900)))!;
        // Both drops are listed as soon as they are created; clearing them later relies on that
        // list.
        Assert.Equal(2, p.Board.dropItems.Count);
        p.Stage.OnPopup();
        var c0 = capsule.Transform.Position;
        var g0 = coin.Transform.Position;
        p.H.Step(30);
        Assert.Equal(c0, capsule.Transform.Position);
        Assert.Equal(g0, coin.Transform.Position);
        p.Stage.OffPopup();
        p.H.Step(5);
        Assert.True(capsule.Transform.Position.Y < c0.Y);

        p.H.Host.MakeCurrent();
        var ball = p.Board.balls[0];
        // The ball is taken out by hand instead of being played past the paddle. It is the only
        // one on the board, so its removal counts as losing the last ball, and one step must clear
        // the drops.
        ball.MoveStop();
        p.Board.RemoveBall(ball);
        p.H.Step();
        Assert.Empty(p.Board.dropItems);
        Assert.True(Gone(capsule));
        Assert.True(Gone(coin));
    }

    [Fact]
    public void In_slow_motion_a_capsule_falls_a_tenth_as_fast()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var capsule = DropRoll.Capsule(p.H.Host, World(p, new Vector2(200, 900)))!;
        // One step runs first, so that the capsule is already falling when its height is read.
        p.H.Step();
        var y0 = capsule.Transform.Position.Y;
        p.H.Step(10);
        // Normal fall is 0.03 world units a step, 0.3 over ten steps. With Itemable set it is
        // 0.003 a step, or 0.03 over the same ten.
        Assert.Equal(0.3f, y0 - capsule.Transform.Position.Y, 3);
        p.Stage.Itemable = true;
        y0 = capsule.Transform.Position.Y;
        p.H.Step(10);
        Assert.Equal(0.03f, y0 - capsule.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_capsule_reaching_the_paddle_grants_its_power_up_once_and_goes()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var paddle = p.Paddle.Transform.LocalPosition;
        var capsule = DropRoll.Capsule(p.H.Host, World(p, new Vector2(paddle.X, paddle.Y + 40)))!;
        // Replaces the kind that was drawn at creation, so the expected effect is known.
        capsule.item = EDropItem.LONGBAR;
        p.H.StepUntil(() => Gone(capsule), 60);
        Assert.True(Gone(capsule));
        Assert.Equal(ELongItem.LONG, p.Paddle.eLong);
        // Exactly one LongBar sound among all clips started shows that the power-up was granted
        // once, although the capsule may touch the paddle for several steps.
        Assert.Single(p.Sounds, "LongBar");
        Assert.Empty(p.Board.dropItems);
    }

    [Fact]
    public void A_caught_coin_is_worth_five_in_the_stage_and_in_the_save()
    {
        using var p = PowerupScene.Plain();
        // A save that starts at 100 tells the two counters apart: the stage goes from 0 to 5 while
        // the save goes from 100 to 105.
        p.Progress.Gold = 100;
        p.H.Host.MakeCurrent();
        var paddle = p.Paddle.Transform.LocalPosition;
        var coin = DropRoll.Coin(p.H.Host, World(p, new Vector2(paddle.X, paddle.Y + 30)))!;
        // Without sideways speed the coin drops straight onto the paddle.
        coin.xForce = 0;
        p.H.StepUntil(() => Gone(coin), 120);
        Assert.Equal(5, p.Stage.Gold);
        Assert.Equal(105, p.Progress.Gold);
        Assert.Contains("DropGold", p.Sounds);
    }

    [Fact]
    public void A_caught_coin_falls_again_as_the_next_one_from_its_new_place_and_pays_again()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var paddle = p.Paddle.Transform.LocalPosition;
        var coin = DropRoll.Coin(p.H.Host, World(p, new Vector2(paddle.X, paddle.Y + 30)))!;
        coin.xForce = 0;
        p.H.StepUntil(() => Gone(coin), 120);
        Assert.Equal(5, p.Stage.Gold);

        // Far above the paddle: the reused coin must not sweep from where it was caught.
        p.H.Host.MakeCurrent();
        var again = DropRoll.Coin(p.H.Host, World(p, new Vector2(paddle.X, paddle.Y + 400)))!;
        Assert.Same(coin, again);
        // The reused coin must be listed once; an entry left over from its first fall would show
        // up here as a second one.
        Assert.Equal([again.GameObject], p.Board.dropItems);
        p.H.Step(3);
        Assert.Equal(5, p.Stage.Gold);
        Assert.False(Gone(again));
        again.xForce = 0;
        p.H.StepUntil(() => Gone(again), 600);
        Assert.Equal(10, p.Stage.Gold);
        Assert.Empty(p.Board.dropItems);
    }

    [Fact]
    public void A_capsule_falling_past_the_bottom_is_lost()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        // Far left of the paddle and only 40 above the play area's origin, so the capsule drops
        // out before anything can catch it.
        var capsule = DropRoll.Capsule(p.H.Host, World(p, new Vector2(-340, 40)))!;
        p.H.StepUntil(() => Gone(capsule), 120);
        Assert.True(Gone(capsule));
        Assert.Empty(p.Board.dropItems);
        // The kind was left to the draw, so the flags of all three ball powers are checked.
        Assert.False(p.Board.isFire || p.Board.isBig || p.Board.isLightning);
    }

    // A drop that was caught or lost has left play: switched off for reuse (or destroyed with its stage).
    private static bool Gone(Component drop) => !drop.IsAlive() || !drop.GameObject.ActiveInHierarchy;
}

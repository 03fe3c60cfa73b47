/*
 * Checks the three-ball power-up: how many balls it adds and what they take over from the first
 * one. Balls are placed with zero velocity, so none is lost while they are counted.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Tests.Powerups;

public class ExtraBallTests
{
    /// <summary>
    /// The result is min(before + 2, 6): one ball becomes three, five gain only one, and six gain
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 6)]
    public void Three_ball_adds_up_to_two_balls_but_never_past_six(int before, int after)
    {
        using var p = PowerupScene.Plain();
        p.BallAt(new Vector2(100, 500), Vector2.Zero);
        // BallAt has already launched the first ball, so the loop starts at 1; before = 4 adds
        // three more.
        for (var i = 1; i < before; i++) p.AddBall();
        Assert.Equal(before, p.Board.GetBallCount());
        p.Board.Item_ThreeBall(true);
        Assert.Equal(after, p.Board.GetBallCount());
    }

    [Fact]
    public void New_balls_start_at_the_first_ball_going_up_with_its_fire_but_not_its_speed()
    {
        using var p = PowerupScene.Plain();
        var first = p.BallAt(new Vector2(100, 500), Vector2.Zero);
        // The first ball gets both fire and speed before the split, so the checks can tell what is
        // copied from what is not.
        p.Board.Item_FireBall(true);
        p.Board.Item_Speed(Brickfall.Game.Stage.ESpeedItem.FEST);
        p.Board.Item_ThreeBall(true);
        var added = p.Board.balls.Skip(1).ToList();
        Assert.Equal(2, added.Count);
        foreach (var b in added)
        {
            Assert.Equal(first.Transform.LocalPosition, b.Transform.LocalPosition);
            Assert.True(b.isMove);
            Assert.True(b.MoveForce.Y > 0);
            Assert.True(b.IsFire);
            Assert.Equal(Brickfall.Game.Stage.ESpeedItem.NONE, b.SetESpeed);
            Assert.Equal(p.Board.mapScale, b.Transform.LocalScale.X);
        }
    }
}

/*
 * Checks that play stays frozen behind the fail and clear popups. The fail popup is reached by two
 * routes, and both must end in the same state: no movement, no ball and a life count of 0. Each
 * test lets seconds pass after the popup opens, because a ball or life handed out late would only
 * show then.
 */
using System.Numerics;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.InStage;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.InStage;

/// <summary>While a result popup is open the stage stands still, and the lives it shows never go below zero.</summary>
public class ResultHoldsPlayTests
{
    private static Vector3[] BallPositions(TestWorld w)
        => w.Board.balls.Where(b => b.IsAlive()).Select(b => b.Transform.LocalPosition).ToArray();

    [Theory]
    [InlineData("gave up the continue")]
    [InlineData("both continues spent")]
    public void The_fail_popup_holds_play_and_the_lives_read_zero(string route)
    {
        var w = InStageAds.World(gold: 800).OpenStage();
        if (route == "both continues spent")
        {
            // Marks both continues as used, so the loss skips the offer and opens the fail popup
            // directly.
            w.Stage.isGoldLife = true;
            w.Stage.isAdsLife = true;
            w.LoseLastLife();
        }
        else
        {
            w.LoseLastLife();
            w.TapOn(TestWorld.Child(w.Popup<BuyToRemainMovePopup>()!, "Panel/Buttons/GiveUp"));
            // The fail popup opens only when the offer's closing animation has ended.
            w.H.StepSeconds(0.5);
        }

        Assert.NotNull(w.Popup<MissionFailPopup>());
        Assert.False(w.Stage.MoveAble);
        Assert.Equal(0, w.Stage.Life);
        Assert.Equal(0, w.LiveBalls);
        w.H.StepSeconds(3);
        // Still held, still no ball and no new life: the stage waits for the player's choice.
        Assert.False(w.Stage.MoveAble);
        Assert.Equal(0, w.Stage.Life);
        Assert.Equal(0, w.LiveBalls);
        Assert.NotNull(w.Popup<MissionFailPopup>());
    }

    [Fact]
    public void A_ball_in_flight_stops_when_the_clear_popup_opens_and_stays_put()
    {
        var w = InStageAds.World(gold: 0).OpenStage();
        var ball = w.Board.balls[0];
        ball.MoveForce = new Vector2(0.03f, 0.1f);
        ball.PowerValue = ball.MoveForce;
        ball.MoveStart();
        w.H.StepSeconds(0.2);
        w.Popups.OnMissionClear(2, 40);
        w.H.Step();
        Assert.NotNull(w.Popup<MissionClearPopup>());

        // Taken after the popup has had a frame to stop the ball. Vector3 is a value type, so
        // later movement cannot alter this array.
        var before = BallPositions(w);
        w.H.StepSeconds(2);
        Assert.False(w.Stage.MoveAble);
        Assert.Equal(before, BallPositions(w));
    }
}

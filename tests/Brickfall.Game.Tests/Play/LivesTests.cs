/*
 * Follows reserve lives through a death, the continue offer, the final failure and a life item.
 * Each test opens the empty-board stage, usually launches, then removes the ball with LoseBall and
 * steps past the two-second wait after which the board reacts. The stage's Life count and the
 * marks on screen are checked separately, because they can differ while a life is flying in.
 */
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class LivesTests
{
    [Fact]
    public void A_death_with_a_reserve_life_continues_after_two_seconds_with_a_ball_to_aim()
    {
        var f = PlayScreen.World().OpenStage().EndingOnTheBanner();
        f.Launch();
        Assert.Equal(1, f.ShownLives);
        f.Stage.Combo = 4;
        f.LoseBall();
        Assert.Empty(f.Board.balls);
        // The two checks bracket the two-second wait: nothing has changed at 1.9 s, and at 2.05 s
        // the new ball is there and the life is spent.
        f.H.StepSeconds(1.9);
        Assert.Empty(f.Board.balls);
        Assert.Equal(1, f.Stage.Life);
        f.H.StepSeconds(0.15);
        Assert.Single(f.Board.balls);
        Assert.Equal(0, f.Stage.Life);
        Assert.Equal(0, f.ShownLives);
        Assert.False(f.Touch.isStart);
        Assert.Equal(0, f.Stage.Combo);
        Assert.True(f.Paddle.bcollider!.Enabled);
        Assert.All(f.Paddle.PlayerImages, i => Assert.True(i.ActiveSelf));
        Assert.Equal("lifeContinue", f.Hud.Figure.Current);
        Assert.Null(f.Hud.Overlay.LastHandOver);
    }

    [Fact]
    public void Losing_the_last_life_hands_over_to_the_continue_offer_and_a_continue_gives_one_more_ball()
    {
        var f = PlayScreen.World().OpenStage().EndingOnTheBanner();
        f.Launch();
        f.LoseBall();
        f.H.StepSeconds(2.1);
        f.Launch();
        f.LoseBall();
        f.H.StepSeconds(2.1);
        Assert.Equal(0, f.Stage.Life); // out of lives reads 0, never -1
        Assert.Empty(f.Board.balls);
        Assert.Equal("continue", f.Hud.Overlay.LastHandOver);
        Assert.True(f.Hud.Overlay.banner!.ActiveSelf);

        f.Board.LifeContinue(); // the continue offer taken
        Assert.Single(f.Board.balls);
        Assert.Equal(0, f.Stage.Life);
        // With both continue flags set no further offer is left, so the next loss at zero lives
        // hands over "fail" instead of "continue".
        f.Stage.isGoldLife = true;
        f.Stage.isAdsLife = true;
        f.H.Step();
        f.Launch();
        f.LoseBall();
        f.H.StepSeconds(2.1);
        Assert.Equal("fail", f.Hud.Overlay.LastHandOver);
    }

    [Fact]
    public void A_ball_lost_while_others_remain_changes_nothing()
    {
        var f = PlayScreen.World().OpenStage();
        f.Launch();
        // The extra ball goes to the end of the list, so LoseBall, which takes the first living
        // ball, removes the launched one and leaves this one in play.
        f.Board.balls.Add(f.SecondBall());
        f.LoseBall();
        f.H.StepSeconds(2.5);
        Assert.Single(f.Board.balls);
        Assert.Equal(1, f.Stage.Life);
        Assert.True(f.Paddle.bcollider!.Enabled);
    }

    [Fact]
    public void A_life_item_flies_in_for_a_second_and_no_more_than_two_are_held()
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.GetLifeAnimation();
        Assert.Equal(1, f.Stage.LifeAnimation);
        // The life counts at once, but its mark appears only when the flight ends: two held, one
        // shown.
        Assert.Equal(2, f.Stage.Life);
        Assert.Equal(1, f.ShownLives);
        f.H.StepSeconds(0.9);
        Assert.Equal(1, f.ShownLives);
        f.H.StepSeconds(0.4);
        Assert.Equal(0, f.Stage.LifeAnimation);
        Assert.Equal(2, f.ShownLives);
        // Taken with two already held, so the count must stay at two even after the flight has had
        // time to finish.
        f.Stage.GetLifeAnimation();
        f.H.StepSeconds(1.5);
        Assert.Equal(2, f.Stage.Life);
        Assert.Equal(2, f.ShownLives);
    }

    [Fact]
    public void A_death_while_a_life_is_flying_in_spends_exactly_one_life()
    {
        var f = PlayScreen.World().OpenStage();
        f.Launch();
        f.Stage.GetLifeAnimation();
        f.LoseBall();
        f.H.StepSeconds(2.1);
        // One life at the start, plus one from the item, minus one for the death leaves one.
        Assert.Equal(1, f.Stage.Life);
        Assert.Equal(1, f.ShownLives);
    }
}

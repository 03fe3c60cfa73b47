/*
 * Drives the touch surface with simulated presses, drags and releases, and checks what they do to
 * the paddle, the launch and the item bar. The same gesture means different things by phase:
 * before launch a release sends the ball off, in play a press or drag places the paddle and a
 * release opens the item bar. Popups, a held ball and a cleared stage each suppress part of this.
 * Most tests begin from Launched.
 */
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class TouchBoardTests
{
    /// <summary>
    /// Opens a stage and launches the ball, checking that play has begun, so a failed launch shows
    /// here and not in a later assertion.
    /// </summary>
    private static TestWorld Launched()
    {
        var f = PlayScreen.World().OpenStage();
        f.Launch();
        Assert.True(f.Touch.isStart);
        return f;
    }

    [Fact]
    public void Before_launch_a_drag_aims_without_moving_the_paddle_and_the_release_launches()
    {
        var f = PlayScreen.World().OpenStage();
        var p = PlayScreen.OnSurface(600);
        f.H.Press(p.X, p.Y);
        f.H.Drag(650, p.Y);
        // In play, a finger at 650 would have moved the paddle; before launch it stays in the
        // centre.
        Assert.Equal(0f, f.Paddle.Transform.LocalPosition.X);
        Assert.False(f.Touch.isStart);
        Assert.False(f.Hud.Controller.isStart);
        f.H.Release(650, p.Y);
        Assert.True(f.Touch.isStart);
        Assert.True(f.Hud.Controller.isStart);
        Assert.False(f.Stage.Itemable); // the launch does not open the item bar
    }

    /// <summary>
    /// The finger's offset from the centre is scaled by 0.5 / 0.46 and then limited. At 720 this
    /// gives (0.96 - 0.5) * 0.5 / 0.46 * 750 = 375, which is cut to 275. Results are compared to
    /// whole units.
    /// </summary>
    [Theory]
    [InlineData(375f, 0f)]      // screen centre
    [InlineData(720f, 275f)]    // right edge of the surface: the paddle's right limit
    [InlineData(30f, -275f)]
    [InlineData(467f, 100f)]    // (467/750 - 0.5) * 0.5 / 0.46 * 750
    public void During_play_the_paddle_jumps_to_the_fingers_place(float canvasX, float expectedX)
    {
        var f = Launched();
        var p = PlayScreen.OnSurface(canvasX);
        f.H.Press(p.X, p.Y);
        Assert.Equal(expectedX, f.Paddle.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void Touches_outside_the_surface_are_ignored()
    {
        var f = Launched();
        var p = PlayScreen.OnSurface(10);
        f.H.Press(p.X, p.Y); // side margin: not the surface
        Assert.False(f.Touch.isTouchable);
        Assert.Equal(0f, f.Paddle.Transform.LocalPosition.X);

        var q = PlayScreen.OnSurface(600);
        f.H.Press(q.X, q.Y);
        var x = f.Paddle.Transform.LocalPosition.X;
        f.H.Drag(745, q.Y); // dragged into the margin: ratio out of range
        // The paddle keeps its place from the press at 600, about 245. An out-of-range drag is
        // dropped, not cut to the limit of 275.
        Assert.Equal(x, f.Paddle.Transform.LocalPosition.X);
    }

    [Fact]
    public void Lifting_the_finger_in_play_opens_the_slowed_item_bar_and_the_next_press_closes_it()
    {
        var f = Launched();
        var p = PlayScreen.OnSurface(375);
        f.H.Press(p.X, p.Y);
        f.H.Release(p.X, p.Y);
        Assert.True(f.Stage.Itemable);
        Assert.True(f.Hud.ItemBar.ItemEnable);
        // The paddle slows to a tenth while the item bar is open.
        Assert.Equal(0.1f, f.Paddle.ItemableSpeed);
        f.H.Press(p.X, p.Y);
        Assert.False(f.Stage.Itemable);
        Assert.False(f.Hud.ItemBar.ItemEnable);
    }

    [Fact]
    public void Releasing_a_magnet_held_ball_does_not_open_the_item_bar_but_the_next_release_does()
    {
        var f = Launched();
        var p = PlayScreen.OnSurface(375);
        f.H.Press(p.X, p.Y);
        // Set after the press, so it is the release that finds the ball held and lets it go.
        f.FirstBall!.IsMagnet = true;
        f.H.Release(p.X, p.Y);
        Assert.False(f.FirstBall.IsMagnet);
        Assert.False(f.Stage.Itemable);
        // With no ball held any more, the same gesture now opens the bar.
        f.H.Press(p.X, p.Y);
        f.H.Release(p.X, p.Y);
        Assert.True(f.Stage.Itemable);
    }

    [Fact]
    public void A_press_while_a_popup_holds_play_is_ignored()
    {
        var f = Launched();
        f.Stage.OnPopup();
        var p = PlayScreen.OnSurface(600);
        f.H.Press(p.X, p.Y);
        Assert.False(f.Touch.isTouchable);
        // An accepted press at 600 would have put the paddle near 245.
        Assert.Equal(0f, f.Paddle.Transform.LocalPosition.X);
    }

    [Fact]
    public void Three_ball_booster_fires_at_the_first_launch_only()
    {
        var f = PlayScreen.World().OpenStage();
        // Set directly on the stage after it has opened, so no booster choice or stock is
        // involved.
        f.Stage.isBoosterThree_Ball = true;
        f.Launch();
        Assert.False(f.Stage.isBoosterThree_Ball);
        Assert.Equal(3, f.Board.GetBallCount());
        Assert.All(f.Board.balls, b => Assert.True(b.isMove));
        // Releasing again in play opens the item bar; no more balls come.
        f.Launch();
        // Two steps give any further balls time to appear before the count is repeated.
        f.H.Step(2);
        Assert.Equal(3, f.Board.GetBallCount());
    }

    [Fact]
    public void After_the_clear_drags_move_nothing_and_the_release_opens_no_item_bar()
    {
        var f = Launched();
        var p = PlayScreen.OnSurface(375);
        f.H.Press(p.X, p.Y);
        // The stage is cleared while the finger is still down, so the drag and release belong to a
        // press that began in play.
        f.Stage.isClear = true;
        f.H.Drag(700, p.Y);
        Assert.Equal(0f, f.Paddle.Transform.LocalPosition.X);
        f.H.Release(700, p.Y);
        Assert.False(f.Stage.Itemable);
    }
}

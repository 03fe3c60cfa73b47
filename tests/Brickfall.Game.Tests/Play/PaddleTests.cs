/*
 * Covers the paddle's bounce angle, movement limits, size power-ups, missiles and what a death
 * resets. Tests drive the paddle directly on the empty-board stage at scale 1, where it is 200
 * units wide in a play area 750 wide, and step time to run its timers. LoseBall triggers the death
 * path, which hides the paddle, ends its effects and clears missiles and drops; the paddle comes
 * back about two seconds later.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class PaddleTests
{
    /// <summary>
    /// The angle is -60 times the offset over the paddle's half width, held within 60 degrees
    /// either way. At scale 1.2 the half width is 120, so an offset of 50 gives -25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]        // centre: straight up
    [InlineData(50f, 1f, -30f)]     // right of centre: leaves to the right (negative angle, direction (-sin, cos))
    [InlineData(100f, 1f, -60f)]    // right end
    [InlineData(150f, 1f, -60f)]    // beyond the end clamps
    [InlineData(-50f, 1f, 30f)]     // left of centre
    [InlineData(-400f, 1f, 60f)]
    [InlineData(50f, 1.2f, -25f)]   // long paddle: smaller angle for the same offset
    public void Bounce_angle_follows_the_offset_from_the_centre(float ballOffset, float scaleX, float expected)
    {
        var f = PlayScreen.World().OpenStage();
        // The paddle stands at 40 rather than 0, so an angle taken from the ball's position alone
        // would fail.
        f.Paddle.Transform.LocalPosition = new Vector3(40, f.Paddle.Transform.LocalPosition.Y, 0);
        f.Paddle.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        f.FirstBall!.Transform.LocalPosition = new Vector3(40 + ballOffset, 300, 0);
        Assert.Equal(expected, f.Paddle.Angles(f.FirstBall), 3);
        Assert.Equal(-expected, -f.Paddle.Angles(f.FirstBall), 3);
    }

    [Fact]
    public void Bounce_angle_without_a_ball_is_zero()
    {
        var f = PlayScreen.World().OpenStage();
        Assert.Equal(0f, f.Paddle.Angles(null));
    }

    /// <summary>
    /// The ratio is multiplied by the 750 width: 0.2 gives 150 and 0.36 gives 270, just inside the
    /// limit, while 0.5 would give 375 and is held at 275.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 150f)]
    [InlineData(0.5f, 275f)]     // 375 - half of 200
    [InlineData(-0.5f, -275f)]
    [InlineData(0.36f, 270f)]
    public void Paddle_position_is_the_ratio_of_the_play_area_within_its_limits(float ratio, float expectedX)
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.PlayerMoved(ratio);
        Assert.Equal(expectedX, f.Paddle.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_long_paddle_has_tighter_limits()
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.Transform.LocalScale = new Vector3(1.2f, 1, 1);
        f.Paddle.PlayerMoved(0.5f);
        // At scale 1.2 the paddle is 240 wide, so half of it, 120, comes off the area's half width
        // and the limit is 255.
        Assert.Equal(375f - 120f, f.Paddle.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Size_power_up_grows_and_ends_after_ten_seconds()
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.Item_LongItem(ELongItem.LONG);
        f.H.StepSeconds(1);
        Assert.Equal(1.2f, f.Paddle.Transform.LocalScale.X, 2);
        // This brings the total to 10.1 s, just past the ten. The effect ends first and the scale
        // eases back afterwards, which is why another second passes before the width is checked.
        f.H.StepSeconds(9.1);
        Assert.Equal(ELongItem.NONE, f.Paddle.eLong);
        f.H.StepSeconds(1);
        Assert.Equal(1f, f.Paddle.Transform.LocalScale.X, 3);
        f.Paddle.Item_LongItem(ELongItem.SHORT);
        f.H.StepSeconds(1);
        Assert.Equal(0.8f, f.Paddle.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Size_timer_runs_at_a_tenth_while_the_item_bar_is_open_and_not_at_all_under_a_popup()
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.Item_LongItem(ELongItem.LONG);
        f.Stage.Itemable = true;
        // Twenty seconds at a tenth of the speed use up two of the ten, leaving 8.
        f.H.StepSeconds(20);
        Assert.Equal(ELongItem.LONG, f.Paddle.eLong);
        Assert.Equal(8f, f.Paddle.itemScaleTime, 1);

        f.Stage.Itemable = false;
        f.Stage.OnPopup();
        f.H.StepSeconds(5);
        Assert.Equal(8f, f.Paddle.itemScaleTime, 1);
        f.Stage.OffPopup();
        // The remaining 8 s run at full speed once the popup is gone, so 8.2 s is enough to end
        // the effect.
        f.H.StepSeconds(8.2);
        Assert.Equal(ELongItem.NONE, f.Paddle.eLong);
    }

    [Fact]
    public void Long_bar_booster_lasts_the_life_and_returns_after_a_death()
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.IsBoosterLong = true;
        // Longer than the ten seconds a picked-up size item lasts, which shows that the booster
        // has no such timer.
        f.H.StepSeconds(15);
        Assert.Equal(ELongItem.LONG, f.Paddle.eLong);
        Assert.Equal(1.2f, f.Paddle.Transform.LocalScale.X, 2);

        f.LoseBall();
        Assert.Equal(ELongItem.NONE, f.Paddle.eLong);
        // The new ball comes after two seconds, and the booster is applied again with it.
        f.H.StepSeconds(2.1);
        Assert.Equal(ELongItem.LONG, f.Paddle.eLong);
    }

    /// <summary>
    /// A plain 10 by 20 object is enough, since the test looks only at how many missiles there are,
    /// their parent and whether they are alive.
    /// </summary>
    private static readonly Prefab MissileStandIn = new("Missile", parent => GameObject.CreateUi("Missile", parent, 10, 20));

    [Fact]
    public void Missiles_fire_a_volley_every_015_s_for_3_s_and_go_at_death()
    {
        var f = PlayScreen.World().OpenStage();
        f.Paddle.missile = MissileStandIn;
        f.Paddle.Item_Missile();
        f.H.StepSeconds(1.5);
        f.Paddle.Item_Missile(); // taken again: the three seconds start over
        f.H.StepSeconds(3.2);
        Assert.False(f.Paddle.isMissieItemCoroutine);
        // 4.5 s of firing; a volley goes on the first frame the 0.15 s delay is past (every 10th frame at 60 a second)
        Assert.InRange(f.Paddle.VolleyCount, 26, 31);
        // Each volley adds two missiles, and none has left the list before the death.
        Assert.Equal(2 * f.Paddle.VolleyCount, f.Paddle.missiles.Count);
        var first = f.Paddle.missiles[0];
        // Missiles share the paddle's parent instead of hanging below the paddle, so moving the
        // paddle does not drag them along.
        Assert.Equal(f.Paddle.Transform.Parent, first.Transform.Parent);

        f.LoseBall();
        Assert.Empty(f.Paddle.missiles);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void Death_hides_the_paddle_turns_off_its_collider_and_resets_the_controller()
    {
        var f = PlayScreen.World().OpenStage();
        f.Launch();
        // The controller is put in a started, moved state first; otherwise the reset checks below
        // would pass without a reset.
        f.Hud.Controller.isStart = true;
        f.Hud.Controller.ControllerMoved(0.4f);
        var drop = GameObject.Create("Drop");
        // Registering the drop with the board is what lets the death find and destroy it.
        f.Board.AddDropItems(drop);
        f.LoseBall();
        Assert.All(f.Paddle.PlayerImages, i => Assert.False(i.ActiveSelf));
        Assert.False(f.Paddle.bcollider!.Enabled);
        Assert.False(f.Hud.Controller.isStart);
        Assert.Equal(0f, f.Hud.Controller.iconRect!.LocalPosition.X);
        Assert.False(drop.IsAlive());
        Assert.Empty(f.Board.dropItems);
        Assert.Equal("death", f.Hud.Figure.Current);
    }
}

/*
 * Checks the extra life and its cap, and how the paddle length capsules replace each other and run
 * out.
 */
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Powerups;

public class InstantItemTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)] // a third life is never given
    public void A_life_comes_only_to_a_player_with_one_or_none(int lives, int after)
    {
        using var p = PowerupScene.Plain();
        p.Stage.Life = lives;
        p.Board.Item_Life();
        Assert.Equal(after, p.Stage.Life);
    }

    [Fact]
    public void A_length_capsule_replaces_the_other_and_lasts_ten_seconds_from_the_last_one()
    {
        using var p = PowerupScene.Plain();
        var scale = p.Board.mapScale;
        p.Board.Item_Long_Bar(true);
        p.Seconds(1);
        Assert.Equal(1.2f * scale, p.Paddle.Transform.LocalScale.X, 3);
        p.Seconds(4);
        p.Board.Item_Short_Bar();
        p.Seconds(1);
        Assert.Equal(0.8f * scale, p.Paddle.Transform.LocalScale.X, 3);
        // The short bar came at 5 s, so this is 9.5 s after it and 14.5 s after the long one. A
        // timer still running from the long bar would have ended at 10 s. The next wait passes the
        // short bar's own ten seconds.
        p.Seconds(8.5);
        Assert.Equal(ELongItem.SHORT, p.Paddle.eLong);
        p.Seconds(1.5);
        Assert.Equal(scale, p.Paddle.Transform.LocalScale.X, 3);
        Assert.Equal(["LongBar", "ShortBar"], p.Sounds.Where(c => c is "LongBar" or "ShortBar"));
    }
}

using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

/// <summary>The automatic player on the real stage screen, playing through the touch surface.</summary>
public class AutoPlayerTests
{
    // Three rows of green blocks above a shelf of barricades; the mission asks for all 24 green ones.
    private static TestWorld Board(int seed)
    {
        var objects = new List<(int, EID, int, EColor)>();
        for (var row = 1; row <= 3; row++)
            for (var col = 0; col < 8; col++)
                objects.Add((row * 100 + col, EID.NORMAL, 1, EColor.GREEN));
        objects.Add((702, EID.NORMAL, 1, EColor.BARRICADE));
        objects.Add((706, EID.NORMAL, 1, EColor.BARRICADE));
        var layout = TestLayouts.Board(EMapSize.NINE_THIRTEEN, objects, missions: [1024]);
        var s = TestWorld.Game(seed: seed).WithLayout(9002, layout).Autoplay().OpenStage(9002);
        s.H.Host.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
        return s;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clears_a_board_through_the_touch_surface(int seed)
    {
        using var s = Board(seed);
        var auto = s.H.Find<AutoPlayer>()!;
        Assert.True(s.H.StepUntil(() => s.Stage.isClear || auto.GaveUp, 60 * 60 * 5));
        Assert.True(s.Stage.isClear);
        Assert.True(s.Stage.GetStarCount() >= 1);
        Assert.Equal(0, auto.Deaths);
        Assert.False(s.Stage.Itemable); // it keeps the finger down, so play never slows
    }

    [Fact]
    public void Lets_a_magnet_held_ball_go_and_keeps_playing()
    {
        using var s = Board(5);
        s.H.StepSeconds(2);
        var ball = s.Board.balls[0];
        ball.IsMagnet = true;
        s.H.Step(3);
        Assert.False(ball.IsMagnet);
        Assert.False(s.Stage.Itemable);
    }
}

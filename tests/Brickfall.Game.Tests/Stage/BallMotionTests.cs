using System.Numerics;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>The ball on screen: drawn between its physics steps, so it glides without a standstill every sixth frame.</summary>
public class BallMotionTests
{
    [Fact]
    public void A_flying_ball_is_drawn_the_same_distance_further_every_frame()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(0, EID.NORMAL, 1, EColor.RED)]).OpenStage();
        var drawn = new List<Vector3>();
        var stepped = new List<Vector3>();
        var ball = s.Launch(new Vector2(100, 400), new Vector2(0.01f, 0.03f));
        s.H.Host.Draw = _ => drawn.Add(ball.Transform.LocalPosition);
        for (var i = 0; i < 40; i++)
        {
            s.H.Step();
            stepped.Add(ball.Transform.LocalPosition);
        }
        var moves = drawn.Skip(3).Zip(drawn.Skip(4), (a, b) => Vector3.Distance(a, b)).ToArray();
        var mean = moves.Average();
        Assert.True(mean > 0);
        Assert.All(moves, d => Assert.InRange(d, mean * 0.97f, mean * 1.03f));
        // Outside the draw the ball sits where the steps put it: some frames ran no step and left it in place.
        Assert.Contains(stepped.Skip(3).Zip(stepped.Skip(4)), p => p.First == p.Second);
    }
}

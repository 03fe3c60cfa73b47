using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Play;

public class AutoPlayerTests
{
    private static readonly Prefab MovingBall = new("Ball", parent =>
    {
        var go = GameObject.CreateUi("Ball", parent, 30, 30);
        go.AddComponent<Image>().CornerRadius = 15;
        go.AddComponent<Ball>();
        go.AddComponent<StandInBallMotion>();
        return go;
    });

    private static PlayFixture Board(int seed, EColor[] shelf)
    {
        var f = new PlayFixture(autoplay: true, extraBuild: x => x.Board.ballObject = MovingBall);
        f.Host.Random.Reseed(seed);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 8; col++)
                f.AddBlock(EID.NORMAL, EColor.GREEN, -336 + col * 96, 960 - row * 50);
        for (var i = 0; i < shelf.Length; i++) f.AddBlock(EID.NORMAL, shelf[i], -300 + i * 200, 700);
        f.SetMissions(1024);
        return f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clears_a_board_through_the_touch_surface(int seed)
    {
        var f = Board(seed, [EColor.BARRICADE, EColor.BARRICADE]);
        var auto = f.Stage.GameObject.GetComponent<AutoPlayer>()!;
        Assert.True(f.Headless.StepUntil(() => f.Stage.isClear || f.Hud.Overlay.LastHandOver is not null, 60 * 60 * 5));
        Assert.Equal("clear", f.Hud.Overlay.LastHandOver);
        Assert.True(f.Stage.GetStarCount() >= 1);
        Assert.Equal(0, auto.Deaths);
        Assert.False(f.Stage.Itemable); // it keeps the finger down, so play never slows
    }

    [Fact]
    public void Lets_a_magnet_held_ball_go_and_keeps_playing()
    {
        var f = Board(5, []);
        f.Headless.StepSeconds(2);
        var ball = f.FirstBall!;
        ball.IsMagnet = true;
        f.Headless.Step(3);
        Assert.False(ball.IsMagnet);
        Assert.False(f.Stage.Itemable);
    }
}

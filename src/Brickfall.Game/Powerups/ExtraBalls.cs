using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>The three-ball power-up: two more balls from the first one, never more than six in play.</summary>
public static class ExtraBalls
{
    /// <summary>Most balls the power-up fills up to.</summary>
    public const int Limit = 6;

    /// <summary>Adds up to two balls at the first ball's place, each sent off upwards with the board's ball effects.</summary>
    public static void Add(BlockManager board)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            if (board.GetBallCount() >= Limit) return;
            var first = board.GetBall();
            var ball = board.CreateBall()?.GetComponent<Ball>();
            if (ball is null) return;
            if (first is not null) ball.Transform.LocalPosition = first.Transform.LocalPosition;
            // Scaled before the launch, so its speed is the board's from the first step.
            ball.SetScales(board.mapScale);
            ball.ItemCreateBall();
            board.balls.Add(ball);
            ball.IsLightning = board.isLightning;
            ball.IsFire = board.isFire;
            ball.IsBig = board.isBig;
        }
    }
}

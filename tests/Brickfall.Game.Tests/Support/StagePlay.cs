using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Support;

/// <summary>What happens in play, for a world with a stage open: launch a ball, run physics steps, find a cell.</summary>
internal static class StagePlay
{
    extension(TestWorld world)
    {
        /// <summary>The first ball.</summary>
        public Ball Ball => world.Board.balls[0];

        /// <summary>The board's map scale.</summary>
        public float Scale => world.Board.mapScale;

        /// <summary>The block on a grid cell.</summary>
        public GameBlock BlockAt(int x, int y) => world.Board.blocks.Single(b => b.position == new GridPoint(x, y));

        /// <summary>Puts the ball at a play-area point and sends it off with a velocity in scene units per step.</summary>
        public Ball Launch(Vector2 at, Vector2 velocity, Ball? ball = null)
        {
            ball ??= world.Ball;
            ball.Transform.LocalPosition = new Vector3(at, 0);
            ball.GameObject.GetComponent<Rigidbody2D>()!.ForgetMotion();
            ball.MoveForce = velocity;
            ball.PowerValue = velocity;
            ball.MoveStart();
            return ball;
        }

        /// <summary>Runs exactly one physics step (and its frame).</summary>
        public void PhysicsStep()
        {
            var before = world.Host.Time.StepCount;
            world.H.StepUntil(() => world.Host.Time.StepCount > before, 10);
        }

        public void PhysicsSteps(int n)
        {
            for (var i = 0; i < n; i++) world.PhysicsStep();
        }

        /// <summary>A ball's point in play-area units.</summary>
        public Vector2 Local(Ball ball) => new(ball.Transform.LocalPosition.X, ball.Transform.LocalPosition.Y);

        /// <summary>Balls in play.</summary>
        public int LiveBalls => world.Board.balls.Count(b => b.IsAlive() && !b.IsDestroying);

        /// <summary>The last ball falls out with no reserve life left: two seconds later the stage's end is handed over.</summary>
        public void LoseLastLife()
        {
            world.Host.MakeCurrent();
            world.Stage.lifeCount = 0;
            foreach (var ball in world.Board.balls.Where(b => b.IsAlive()).ToList())
            {
                ball.MoveStop();
                world.Board.RemoveBall(ball);
                world.Host.Destroy(ball.GameObject);
            }
            world.H.StepSeconds(2.1);
        }

        /// <summary>The centre of a cell in play-area units.</summary>
        public Vector2 CellCentre(int x, int y)
            => new(-375 + (x + 0.5f) * 84 * world.Scale, 1040 - (y + 0.5f) * 42 * world.Scale);
    }
}

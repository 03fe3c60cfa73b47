/*
 * Checks the ball's flight, bounces, speed rules, aiming, loss and power-ups on a real stage,
 * mostly an empty one. Positions are in board units, with x from -375 to 375 and the top wall at
 * 1040, while velocities are in scene units per physics step, so distances are converted by
 * BoardPerScene. A contact is found in one physics step and answered in the next, which is why
 * bounce tests launch the ball just short of a surface and run two steps. Growing and shrinking go
 * by frames instead.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

public class BallTests
{
    /// <summary>
    /// Board units in one scene unit, 133.4. A velocity of 0.075 therefore moves the ball about 10
    /// board units in a step.
    /// </summary>
    private const float BoardPerScene = 1334f / 10f;
    private const float H = Brickfall.Game.Content.Stage.StageLayout.PlayAreaHeight;

    private static TestWorld EmptyStage(int seed = 7) => TestWorld.Game(seed: seed).WithBoard(EMapSize.NINE_THIRTEEN, []).OpenStage();

    /// <summary>
    /// The ball's radius in board units. Walls, paddle and loss line meet the ball's edge, so
    /// expected centres are offset by it.
    /// </summary>
    private static float Radius(TestWorld s) => 18f * s.Scale;

    [Fact]
    public void A_side_wall_clamps_the_ball_reverses_x_and_grows_the_speed()
    {
        using var s = EmptyStage();
        var r = Radius(s);
        // The ball starts 1 unit short of touching and moves 6.67 units sideways per step, so the
        // first step carries it into the wall and the second turns it back.
        var ball = s.Launch(new Vector2(375 - r - 1, 600), new Vector2(0.05f, 0.05f));
        s.PhysicsSteps(2);
        // Each bounce adds 0.0003 to the base speed. The rebound itself still has the speed from
        // before the growth, so the length checked below uses 0.075.
        Assert.Equal(0.0753f, ball.ballSpeed, 6);
        Assert.True(ball.MoveForce.X < 0 && ball.MoveForce.Y > 0);
        Assert.Equal(0.075f * s.Scale, ball.MoveForce.Length(), 4);
        Assert.Equal(new Vector2(-1, 0), ball.ChangedContectValue);
        // Clamped to the wall, then moved one step back out.
        Assert.Equal(375 - r + ball.MoveForce.X * BoardPerScene, s.Local(ball).X, 0.01);
    }

    [Fact]
    public void The_speed_stops_growing_at_the_top_speed()
    {
        using var s = EmptyStage();
        var ball = s.Ball;
        // The limit is tested before the growth is added: 0.1499 is still under 0.15 and becomes
        // 0.1502, after which nothing more is added. The stored speed can thus end slightly over
        // the limit.
        ball.ballSpeed = 0.1499f;
        var r = Radius(s);
        s.Launch(new Vector2(-375 + r + 1, 600), new Vector2(-0.1f, 0.02f));
        s.PhysicsSteps(2);
        Assert.Equal(0.1502f, ball.ballSpeed, 6);
        s.Launch(new Vector2(375 - r - 1, 600), new Vector2(0.1f, 0.02f));
        s.PhysicsSteps(2);
        Assert.Equal(0.1502f, ball.ballSpeed, 6);
        // The fast power-up caps the effective speed at 0.15, so this rebound is slower than the
        // stored 0.1502.
        ball.SetESpeed = ESpeedItem.FEST;
        s.Launch(new Vector2(-375 + r + 1, 600), new Vector2(-0.1f, 0.02f));
        s.PhysicsSteps(2);
        Assert.Equal(0.15f * s.Scale, ball.MoveForce.Length(), 4);
    }

    /// <summary>
    /// FEST multiplies by 1.2 and stops at 0.15 (0.1 gives 0.12); SLOW multiplies by 0.8 and stops
    /// at 0.07 (0.08 would give 0.064). NONE returns the base speed untouched, even above 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.1502f, ESpeedItem.NONE, 0.1502f)]
    [InlineData(0.1502f, ESpeedItem.FEST, 0.15f)]
    [InlineData(0.1f, ESpeedItem.FEST, 0.12f)]
    [InlineData(0.1502f, ESpeedItem.SLOW, 0.12016f)]
    [InlineData(0.08f, ESpeedItem.SLOW, 0.07f)]
    public void Speed_power_ups_adjust_the_effective_speed(float baseSpeed, ESpeedItem speed, float expected)
    {
        using var s = EmptyStage();
        s.Ball.ballSpeed = baseSpeed;
        s.Ball.SetESpeed = speed;
        Assert.Equal(expected, s.Ball.GetBallSpeed, 5);
    }

    [Fact]
    public void The_top_wall_sends_a_vertical_ball_back_down_pushed_a_little_sideways()
    {
        using var s = EmptyStage();
        var r = Radius(s);
        var v = 0.075f * s.Scale;
        var ball = s.Launch(new Vector2(0, 1040 - r - 1), new Vector2(0, v));
        s.PhysicsSteps(2);
        Assert.Equal(-v, ball.PowerValue.Y, 6);
        // A purely vertical ball would go up and down the same line for ever, so the top wall adds
        // a sideways push of up to 0.05.
        Assert.InRange(ball.PowerValue.X, 0f, 0.05f);
        Assert.True(ball.MoveForce.Y < 0 && ball.MoveForce.X >= 0);
        Assert.Equal(v, ball.MoveForce.Length(), 4);
        // The widest angle from straight down comes from the largest push: 0.05 against about
        // 0.075 is some 33.7 degrees.
        Assert.True(MathF.Atan2(ball.MoveForce.X, -ball.MoveForce.Y) * 180 / MathF.PI <= 34f);
        Assert.Equal(0.0753f, ball.ballSpeed, 6);
    }

    /// <summary>
    /// Bounces a ball off the top wall the given number of times and counts the items released. A
    /// plain prefab replaces the real drop, so that the drops can be counted by name among the play
    /// area's children.
    /// </summary>
    private static (int drops, int hits) TopWallDrops(int seed, int bounces)
    {
        using var s = EmptyStage(seed);
        var drop = new Prefab("TestDrop", p => GameObject.Create("TestDrop", p));
        s.H.Find<BlockContainer>()!.dropItemObject = drop;
        var r = Radius(s);
        var playArea = s.Board.Transform.Parent!;
        for (var i = 0; i < bounces; i++)
        {
            // Undoes the growth from the previous bounce, so that each launch meets the wall under
            // the same conditions.
            s.Ball.ballSpeed = 0.075f;
            s.Launch(new Vector2(0, 1040 - r - 1), new Vector2(0, 0.08f));
            s.H.StepUntil(() => s.Ball.MoveForce.Y < 0, 10);
        }
        var drops = playArea.Children.Where(c => c.GameObject.Name == "TestDrop").ToList();
        // A drop appears where the ball's centre is when it is clamped to the wall, one radius
        // below 1040.
        Assert.All(drops, d => Assert.Equal(1040 - r, d.LocalPosition.Y, 2));
        return (drops.Count, bounces);
    }

    [Fact]
    public void One_top_wall_hit_in_ten_releases_an_item_drop()
    {
        var (drops, hits) = TopWallDrops(seed: 11, bounces: 400);
        // For 400 bounces the range is 24 to 56 around an expected 40. The fixed seed makes the
        // count repeatable, which the second run confirms.
        Assert.InRange(drops, hits * 0.06, hits * 0.14);
        Assert.Equal(drops, TopWallDrops(seed: 11, bounces: 400).drops);
    }

    [Fact]
    public void Below_the_loss_line_the_ball_is_lost_and_the_line_rises_with_speed()
    {
        foreach (var speed in new[] { 0.075f, 0.15f })
        {
            using var s = EmptyStage();
            var ball = s.Ball;
            ball.ballSpeed = speed;
            // The line lies at the play area's height times the ball's speed, plus the radius, so
            // doubling the speed doubles the first part. The launch velocity is the same in both
            // rounds; only ballSpeed moves the line.
            var line = H * speed + Radius(s);
            s.Launch(new Vector2(250, 400), new Vector2(0, -0.05f));
            var last = 400f;
            for (var steps = 0; s.Board.balls.Contains(ball); steps++)
            {
                Assert.True(steps < 5000, "the ball was never lost");
                // Read before the step, so after the loop it holds the position from which the
                // ball was judged lost.
                last = s.Local(ball).Y;
                s.PhysicsStep();
            }
            // The ball falls 6.67 units per step, so the first position below the line is at most
            // that far under it.
            Assert.InRange(last, line - 0.05f * BoardPerScene - 0.01f, line);
            Assert.False(ball.isMove);
            // Leaving the board's list is immediate, but the object itself is destroyed only when
            // the frame runs.
            s.H.Step();
            Assert.True(ball.IsDestroyed);
        }
    }

    /// <summary>
    /// Cells are (column, row). Blocks sharing a column offer one vertical face, so only x turns;
    /// blocks sharing a row offer one horizontal face, so only y turns. In a corner neither face
    /// wins and both parts turn.
    /// </summary>
    public static TheoryData<string, (int x, int y)[], Vector2, Vector2, Vector2> FaceCases => new()
    {
        // name, blocks, end position relative to the (column 4 left edge, row boundary) corner, velocity, expected signs
        { "same column", [(4, 3), (4, 4)], new Vector2(-12, 0), new Vector2(0.06f, 0.03f), new Vector2(-1, 1) },
        { "same row", [(3, 5), (4, 5)], new Vector2(0, -12), new Vector2(0.03f, 0.06f), new Vector2(1, -1) },
        { "diagonal", [(3, 5), (4, 4)], new Vector2(12, -12), new Vector2(-0.06f, 0.06f), new Vector2(1, -1) },
        { "three", [(3, 4), (4, 4), (3, 5)], new Vector2(12, -12), new Vector2(-0.06f, 0.06f), new Vector2(1, -1) },
    };

    [Theory]
    [MemberData(nameof(FaceCases))]
    public void Two_blocks_hit_together_bounce_by_their_shared_face_else_straight_back(
        string name, (int x, int y)[] cells, Vector2 endOffset, Vector2 velocity, Vector2 signs)
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, cells.Select(c => (c.y * 100 + c.x, EID.NORMAL, 4, EColor.GREEN))).OpenStage();
        // Row boundaries: same column meets at the row 3/4 seam, the others at the row 4/5 seam.
        var seamRow = name == "same column" ? 4 : name == "same row" ? 6 : 5;
        // Boundary n is the top edge of row n, 42 scaled units per row below 1040. For the row 5
        // pair, boundary 6 is their underside, and the ball ends 12 units below it, across their
        // common edge.
        var corner = new Vector2(-375 + 4 * 84 * s.Scale, 1040 - seamRow * 42 * s.Scale);
        var end = corner + endOffset;
        // Starts exactly one step back along the path, so the first step ends at the chosen point
        // touching all the blocks at once.
        var ball = s.Launch(end - velocity * BoardPerScene, velocity);
        s.PhysicsStep();
        Assert.Equal(cells.Length, ball.collisionObjects.Count);
        s.PhysicsStep();
        Assert.Equal(signs.X, MathF.Sign(ball.MoveForce.X));
        Assert.Equal(signs.Y, MathF.Sign(ball.MoveForce.Y));
        if (cells.Length == 3 || name == "diagonal") Assert.Equal(-velocity, ball.MoveForce);
        // Each block loses one of its 4 points, although the ball bounced only once.
        Assert.All(cells, c => Assert.Equal(3, s.BlockAt(c.x, c.y).property.HP));
    }

    /// <summary>
    /// A vertical part smaller than 0.035 is raised to it with its sign kept. Exactly 0 has no sign
    /// and stays 0, and larger values such as 0.05 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.035f)]
    [InlineData(-0.01f, -0.035f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.05f)]
    public void A_flat_ball_climbs_at_least_0_035_per_step(float vy, float expected)
    {
        using var s = EmptyStage();
        var ball = s.Launch(new Vector2(0, 600), new Vector2(0.07f, vy));
        s.PhysicsStep();
        Assert.Equal(expected, ball.MoveForce.Y, 6);
        // The corrected value already applies to the move in the same step: 0.035 is about 4.67
        // board units.
        Assert.Equal(600 + expected * BoardPerScene, s.Local(ball).Y, 0.01);
    }

    [Theory]
    [InlineData(300, -500, 75)]   // far right, below the ball
    [InlineData(-300, -500, -75)]
    [InlineData(100, 100, 45)]    // up and right at 45°, relative to the ball
    [InlineData(-40, 400, -5.71f)]
    public void Aiming_points_the_launch_at_the_touch_within_75_degrees(float dx, float dy, float degrees)
    {
        using var s = EmptyStage();
        var ball = s.Ball;
        // Touches are measured from the middle of the play area's height and ball positions from
        // its bottom, so half the height is taken off.
        var b = new Vector2(ball.Transform.LocalPosition.X, ball.Transform.LocalPosition.Y - H / 2);
        // The 45 and -5.71 rows give offsets from the ball, since their angles depend on where it
        // is: atan(-40 / 400) is -5.71 degrees. The others are plain touch points whose angle is
        // cut to 75.
        var touch = degrees is 45 or -5.71f ? b + new Vector2(dx, dy) : new Vector2(dx, dy);
        ball.ChangedVectorViewer(touch);
        var rad = degrees * MathF.PI / 180;
        var dir = Vector2.Normalize(ball.MoveForce);
        Assert.Equal(MathF.Sin(rad), dir.X, 2);
        Assert.Equal(MathF.Cos(rad), dir.Y, 2);
        // Angles here count from straight up, positive to the right, while the arrow's rotation is
        // positive to the left, hence the minus sign.
        Assert.Equal(-degrees, ball.vectorViewer!.Transform.LocalRotation, 1);
        Assert.Equal(0.075f * s.Scale, ball.MoveForce.Length(), 4);
    }

    [Fact]
    public void The_waiting_ball_sits_above_the_paddle_with_its_arrow_shown()
    {
        using var s = EmptyStage();
        var ball = s.Ball;
        Assert.False(ball.isMove);
        Assert.True(ball.vectorViewer!.ActiveSelf);
        Assert.Equal(0.22f * H + 1.15f * 36 * s.Scale, ball.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(0, 0.075f * s.Scale), ball.MoveForce);
        s.PhysicsSteps(10);
        Assert.Equal(0.22f * H + 1.15f * 36 * s.Scale, ball.Transform.LocalPosition.Y, 3);
        ball.MoveStart();
        Assert.False(ball.vectorViewer.ActiveSelf);
    }

    [Fact]
    public void Slow_motion_moves_a_tenth_per_step_and_slows_the_lightning_countdown()
    {
        using var s = EmptyStage();
        var ball = s.Launch(new Vector2(0, 500), new Vector2(0, 0.075f));
        s.PhysicsStep();
        Assert.Equal(500 + 0.075f * BoardPerScene, s.Local(ball).Y, 0.01);
        // The delay runs down by the 0.02 s of a step, from 0.5 to 0.48. In slow motion a step
        // takes only a tenth of that, 0.002, just as it moves the ball a tenth as far.
        Assert.Equal(0.48f, ball.lightningDelay, 5);
        s.Stage.Itemable = true;
        s.PhysicsStep();
        Assert.Equal(500 + 1.1f * 0.075f * BoardPerScene, s.Local(ball).Y, 0.01);
        Assert.Equal(0.478f, ball.lightningDelay, 5);
        s.Stage.Itemable = false;
        // With MoveAble off the ball stands still altogether, so three further steps leave it in
        // place.
        s.Stage.MoveAble = false;
        s.PhysicsSteps(3);
        Assert.Equal(500 + 1.1f * 0.075f * BoardPerScene, s.Local(ball).Y, 0.01);
    }

    [Fact]
    public void A_new_ball_crosses_750_units_in_about_a_second_and_a_half()
    {
        using var s = EmptyStage();
        var ball = s.Ball;
        ball.ChangedVectorViewer(new Vector2(300, 0));
        ball.MoveStart();
        var path = 0f;
        var last = s.Local(ball);
        for (var i = 0; i < 75; i++) // 1.5 s of 0.02 s steps
        {
            s.PhysicsStep();
            path += Vector2.Distance(last, s.Local(ball));
            last = s.Local(ball);
        }
        // 75 steps of about 10 units make some 750 before the board's scale is applied, which
        // takes a little off.
        Assert.InRange(path, 750 * 0.97f, 750 * 1.01f);
    }

    [Fact]
    public void The_paddle_returns_the_ball_resets_the_combo_and_the_magnet_holds_it()
    {
        using var s = EmptyStage();
        s.Stage.Combo = 3;
        s.Board.isMagnet = true;
        var paddle = s.Board.player!;
        var ball = s.Launch(new Vector2(30, 330), new Vector2(0, -0.075f));
        // The magnet does not stop the bounce from being worked out: MoveForce already points up
        // while the ball is held, ready for the release.
        Assert.True(s.H.StepUntil(() => ball.MoveForce.Y > 0, 100));
        Assert.Equal(0, s.Stage.Combo);
        Assert.Equal(0.0753f, ball.ballSpeed, 6);
        Assert.Equal(0.22f * H + 18 * s.Scale + 16 * s.Scale, s.Local(ball).Y, 0.01);
        Assert.True(ball.IsMagnet);
        Assert.True(ball.vectorViewer!.ActiveSelf);
        var held = paddle.Transform.Position - ball.Transform.Position;
        // The offset to the paddle is stored at the moment of contact, and MoveMagnetPosition
        // places the ball from it. Caught at x 30, the ball stands at 80 once the paddle has moved
        // by 50.
        Assert.Equal(held, ball.MagnetPosition);

        s.PhysicsSteps(5);
        Assert.Equal(0.22f * H + 18 * s.Scale + 16 * s.Scale, s.Local(ball).Y, 0.01);
        paddle.Transform.LocalPosition += new Vector3(50, 0, 0);
        ball.MoveMagnetPosition();
        Assert.Equal(80, s.Local(ball).X, 0.01);
        // Clearing the flag is enough to release the ball; the next physics step moves it upwards.
        ball.IsMagnet = false;
        s.PhysicsStep();
        Assert.True(s.Local(ball).Y > 0.22f * H + 18 * s.Scale + 16 * s.Scale);
    }

    [Fact]
    public void A_big_ball_grows_to_one_and_a_half_in_25_frames_and_shrinks_back()
    {
        using var s = EmptyStage();
        var ball = s.Ball;
        var normal = s.Scale;
        ball.IsBig = true;
        Assert.True(ball.bigTrail!.ActiveSelf);
        // Growth takes 25 frames, so 23 fall short of full size and 26 are past it. The ten frames
        // after that show that the size stops at 1.5.
        s.H.Step(23);
        Assert.True(ball.Transform.LocalScale.X < 1.5f * normal);
        s.H.Step(3);
        Assert.Equal(1.5f * normal, ball.Transform.LocalScale.X, 4);
        s.H.Step(10);
        Assert.Equal(1.5f * normal, ball.Transform.LocalScale.X, 4);
        ball.IsBig = false;
        s.H.Step(30);
        Assert.Equal(normal, ball.Transform.LocalScale.X, 3);
        Assert.Equal(ball.Transform.LocalScale.X, ball.Transform.LocalScale.Y);
    }

    [Fact]
    public void An_extra_ball_leaves_upwards_at_the_current_speed()
    {
        using var s = EmptyStage();
        var extra = s.Board.CreateBall()!.GetComponent<Ball>()!;
        extra.SetScales(s.Scale);
        extra.ItemCreateBall();
        Assert.True(extra.isMove);
        Assert.Equal(0.075f * s.Scale, extra.MoveForce.Length(), 4);
        var dir = Vector2.Normalize(extra.MoveForce);
        // The lowest allowed direction is (1, 0.2) brought to length 1, whose y is 0.2 /
        // sqrt(1.04), about 0.196. The small tolerance covers float rounding.
        Assert.True(dir.Y > 0 && dir.Y >= 0.2f / MathF.Sqrt(1 + 0.04f) - 1e-4f);
    }
}

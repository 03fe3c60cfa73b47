using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests;

public class PhysicsTests
{
    private sealed class Recorder : Component, IContactHandler
    {
        public readonly List<(string Phase, Contact2D C)> Events = new();
        public Vector2 Velocity;
        public void OnContactBegin(Contact2D c) => Events.Add(("begin", c));
        public void OnContactStay(Contact2D c) => Events.Add(("stay", c));
        public void OnContactEnd(Contact2D c) => Events.Add(("end", c));
        protected internal override void FixedUpdate()
            => Transform.LocalPosition += new Vector3(Velocity, 0);
    }

    private static (Recorder ball, Recorder block) Setup(Vector2 ballAt, Vector2 velocity, Vector2 blockSize)
    {
        var ball = GameObject.Create("ball");
        ball.Transform.LocalPosition = new Vector3(ballAt, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
        ball.AddComponent<Rigidbody2D>();
        var b = ball.AddComponent<Recorder>();
        b.Velocity = velocity;
        var block = GameObject.Create("block");
        block.AddComponent<BoxCollider2D>().Size = blockSize;
        return (b, block.AddComponent<Recorder>());
    }

    [Fact]
    public void Begin_stay_end_with_normals_pointing_towards_each_receiver()
    {
        var h = new HeadlessHost();
        // Ball below a 1 x 0.2 block, rising 0.05 per step; it touches the underside.
        var (ball, block) = Setup(new Vector2(0, -0.35f), new Vector2(0, 0.05f), new Vector2(1, 0.2f));
        h.StepUntil(() => ball.Events.Count > 0, 100);
        var (phase, c) = ball.Events[0];
        Assert.Equal("begin", phase);
        Assert.Same(block.GameObject, c.Other);
        Assert.Equal(new Vector2(0, -1), c.Points[0].Normal);
        Assert.Equal(new Vector2(0, 1), block.Events[0].C.Points[0].Normal);
        h.Step(2);
        Assert.Contains(ball.Events, e => e.Phase == "stay");
        ball.Velocity = new Vector2(0, -0.2f);
        h.Step(4);
        Assert.Equal("end", ball.Events[^1].Phase);
        Assert.Equal("end", block.Events[^1].Phase);
    }

    [Theory]
    [InlineData(0.6f)]   // a step three times the block's thickness
    [InlineData(2.5f)]
    public void Fast_ball_does_not_pass_a_thin_block_unseen(float speed)
    {
        var h = new HeadlessHost();
        var (ball, _) = Setup(new Vector2(0.05f, -3f), new Vector2(0, speed), new Vector2(1, 0.02f));
        h.Step(30);
        var begin = Assert.Single(ball.Events, e => e.Phase == "begin");
        Assert.Equal(new Vector2(0, -1), begin.C.Points[0].Normal);
        Assert.InRange(begin.C.Points[0].Point.Y, -0.011f, -0.009f);
    }

    [Fact]
    public void Side_hit_gives_a_horizontal_normal()
    {
        var h = new HeadlessHost();
        var (ball, _) = Setup(new Vector2(-1f, 0), new Vector2(0.04f, 0), new Vector2(0.4f, 0.4f));
        h.StepUntil(() => ball.Events.Count > 0, 200);
        Assert.Equal(new Vector2(-1, 0), ball.Events[0].C.Points[0].Normal);
    }

    // The block's top-right corner is at (0.5, 0.1); the ball (radius 0.1) travels down and to the right along a line
    // whose nearest approach to that corner is `gap` radii, outside the block.
    private static (Recorder ball, Recorder block) PastTheCorner(float gap, float stepLength)
    {
        var corner = new Vector2(0.5f, 0.1f);
        var outward = Vector2.Normalize(new Vector2(1, 1));
        var along = Vector2.Normalize(new Vector2(1, -1));
        var nearest = corner + outward * gap * 0.1f;
        return Setup(nearest - along * 1.5f, along * stepLength, new Vector2(1, 0.2f));
    }

    [Theory]
    [InlineData(1.02f, 0.01f)]
    [InlineData(1.2f, 0.01f)]
    [InlineData(1.38f, 0.01f)]
    [InlineData(1.2f, 0.15f)]  // a long step whose bounding squares sweep right over the corner
    [InlineData(1.05f, 0.3f)]
    public void Ball_passing_a_corner_without_touching_it_has_no_contact(float gap, float stepLength)
    {
        var h = new HeadlessHost();
        var (ball, block) = PastTheCorner(gap, stepLength);
        h.Step(Math.Max(20, (int)(4 / stepLength)));
        Assert.Empty(ball.Events);
        Assert.Empty(block.Events);
    }

    [Theory]
    [InlineData(0.6f, 0.01f)]
    [InlineData(0.6f, 0.15f)]
    [InlineData(0.3f, 0.6f)]   // one step from well before the corner to well past it
    public void Ball_clipping_a_corner_gets_the_normal_of_the_rounded_corner(float height, float stepLength)
    {
        // Moving left just above the block's top face (by `height` radii), the ball first meets the top-right corner.
        var h = new HeadlessHost();
        var (ball, block) = Setup(new Vector2(2f, 0.1f + height * 0.1f), new Vector2(-stepLength, 0), new Vector2(1, 0.2f));
        h.Step(Math.Max(20, (int)(4 / stepLength)));
        var begin = Assert.Single(ball.Events, e => e.Phase == "begin");
        var point = begin.C.Points[0];
        // The contact is on the corner itself and the normal points from it to the ball's centre at impact.
        var expected = Vector2.Normalize(new Vector2(MathF.Sqrt(1 - height * height), height));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0.1f), point.Point) < 1e-4f, $"point {point.Point}");
        Assert.True(Vector2.Distance(expected, point.Normal) < 1e-3f, $"normal {point.Normal}, expected {expected}");
        Assert.Contains(block.Events, e => e.Phase == "begin");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // the box moves and the circle stands still: the same paths seen from the box
    public void Swept_contacts_agree_with_the_true_distance_on_random_paths(bool boxMoves)
    {
        var random = new Random(7);
        var checkedPaths = 0;
        for (var trial = 0; trial < 400; trial++)
        {
            var from = new Vector2(random.NextSingle() * 3 - 1.5f, random.NextSingle() * 3 - 1.5f);
            var to = new Vector2(random.NextSingle() * 3 - 1.5f, random.NextSingle() * 3 - 1.5f);
            var size = new Vector2(0.05f + random.NextSingle(), 0.02f + random.NextSingle() * 0.3f);
            var nearest = NearestApproach(from, to, size);
            // Paths that graze the block within a hair are left out: either answer is fair there.
            if (MathF.Abs(nearest - 0.1f) < 0.002f || DistanceToBox(from, size) <= 0.1f) continue;
            var h = new HeadlessHost();
            var (ball, block) = Setup(from, Vector2.Zero, size);
            var mover = ball;
            if (boxMoves)
            {
                // The circle stays at `from` and the box starts at the origin, moving the opposite way.
                ball.GameObject.GetComponent<Rigidbody2D>()!.Enabled = false;
                ball.GameObject.SetActive(false);
                ball.GameObject.SetActive(true);
                block.GameObject.AddComponent<Rigidbody2D>();
                block.GameObject.SetActive(false);
                block.GameObject.SetActive(true);
                mover = block;
            }
            OnePhysicsStep(h);
            mover.Velocity = boxMoves ? from - to : to - from;
            OnePhysicsStep(h);
            mover.Velocity = Vector2.Zero;
            Assert.True(ball.Events.Any(e => e.Phase == "begin") == nearest <= 0.1f,
                $"path {from} -> {to}, block {size}: nearest approach {nearest}, events {ball.Events.Count}");
            checkedPaths++;
        }
        Assert.True(checkedPaths > 300);
    }

    private static void OnePhysicsStep(HeadlessHost h)
    {
        var steps = h.Host.Time.StepCount;
        h.StepUntil(() => h.Host.Time.StepCount > steps, 10);
    }

    private static float NearestApproach(Vector2 from, Vector2 to, Vector2 size)
    {
        var best = float.MaxValue;
        for (var i = 0; i <= 4000; i++) best = MathF.Min(best, DistanceToBox(Vector2.Lerp(from, to, i / 4000f), size));
        return best;
    }

    private static float DistanceToBox(Vector2 p, Vector2 size)
        => Vector2.Distance(p, Vector2.Clamp(p, -size / 2, size / 2));
}

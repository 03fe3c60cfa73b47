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
}

using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Effects;

public class TrailTests
{
    [Fact]
    public void Trail_keeps_only_recent_positions_and_draws_a_ribbon_that_tapers()
    {
        var h = new HeadlessHost();
        var canvas = UiCanvas.Create("Canvas");
        var ball = GameObject.CreateUi("Ball", canvas.Transform, 30, 30);
        var trail = ball.AddComponent<Trail>();
        trail.Lifetime = 0.2f;
        trail.StartWidth = 0.3f;
        for (var i = 0; i < 30; i++)
        {
            ball.Transform.LocalPosition = new Vector3(i * 10, 0, 0);
            h.Step();
        }
        // 0.2 s at 60 frames a second: about 12 points survive.
        Assert.InRange(trail.Points.Count, 11, 14);
        Assert.True(trail.Points[0].Position.X > 15 * 10 * CanvasSpace.WorldPerCanvas);

        var painter = new RecordingPainter();
        SceneRenderer.Render(h.Host, painter);
        // The newest point sits at the ball itself, so segments join the points: two triangles each.
        Assert.Equal(2 * (trail.Points.Count - 1), painter.Count("FillTriangle"));
        var joints = painter.Calls.Where(c => c.StartsWith("FillCircle")).Select(c => float.Parse(c.Split(' ')[^1])).ToList();
        Assert.Equal(0.15f / CanvasSpace.WorldPerCanvas, joints[^1], 1); // full width at the ball
        Assert.True(joints[0] < joints[^1]);

        trail.Emitting = false;
        h.StepSeconds(0.3);
        Assert.Empty(trail.Points);
    }
}

using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Content.Frontend;

/// <summary>Soft balls drifting over the front screen and bouncing off its edges, so the screen is never still.</summary>
public sealed class BouncingBalls : Component
{
    private readonly List<(Transform Ball, Vector2 Velocity, float Radius)> balls = new();

    /// <summary>Half the size of the box the balls stay in, around the parent's centre.</summary>
    public Vector2 HalfExtent { get; set; } = new(CanvasSpace.Width / 2, CanvasSpace.Height / 2);

    /// <summary>Adds a ball already placed under this object, moving at <paramref name="velocity"/> units a second.</summary>
    public void Add(Transform ball, Vector2 velocity, float radius) => balls.Add((ball, velocity, radius));

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < balls.Count; i++)
        {
            var (ball, v, r) = balls[i];
            var p = ball.LocalPosition + new Vector3(v * dt, 0);
            if (MathF.Abs(p.X) > HalfExtent.X - r)
            {
                v.X = -v.X;
                p.X = MathF.CopySign(HalfExtent.X - r, p.X);
            }
            if (MathF.Abs(p.Y) > HalfExtent.Y - r)
            {
                v.Y = -v.Y;
                p.Y = MathF.CopySign(HalfExtent.Y - r, p.Y);
            }
            ball.LocalPosition = p;
            balls[i] = (ball, v, r);
        }
    }
}

using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>A break effect: 8 to 12 shards of one colour fly out, fall and fade over the effect's life.</summary>
public sealed class ShardBurst : Graphic
{
    private struct Shard
    {
        public Vector2 Position, Velocity;
        public float Size, Spin, Angle;
    }

    private const int MostShards = 12;
    private readonly Shard[] shards = new Shard[MostShards];
    private int count;
    private float age;

    /// <summary>Seconds until the shards have faded.</summary>
    public float life = 0.5f;

    /// <summary>Downward pull in canvas units per second squared.</summary>
    public float gravity = 1400f;

    public ShardBurst() => RaycastTarget = false;

    // Every time it is switched on, so a burst reused from a pool flies anew.
    protected override void OnEnable()
    {
        age = 0;
        count = Random.Range(8, MostShards + 1);
        for (var i = 0; i < count; i++)
        {
            var a = Random.Range(0f, MathF.Tau);
            var speed = Random.Range(120f, 320f);
            shards[i] = new Shard
            {
                Position = new Vector2(Random.Range(-20f, 20f), Random.Range(-8f, 8f)),
                Velocity = new Vector2(MathF.Cos(a) * speed, MathF.Sin(a) * speed - 160f),
                Size = Random.Range(6f, 12f),
                Spin = Random.Range(-12f, 12f),
                Angle = a,
            };
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        age += dt;
        for (var i = 0; i < count; i++)
        {
            ref var s = ref shards[i];
            s.Velocity.Y += gravity * dt; // canvas y grows downwards
            s.Position += s.Velocity * dt;
            s.Angle += s.Spin * dt;
        }
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        var fade = Math.Clamp(1f - age / life, 0f, 1f);
        if (fade <= 0) return;
        var scale = r.Width / MathF.Max(1f, RectTransform?.Width ?? r.Width);
        var c = Color.WithAlpha(Color.A * alpha * fade);
        for (var i = 0; i < count; i++)
        {
            var s = shards[i];
            var p = r.Center + s.Position * scale;
            var h = s.Size * scale * (0.6f + 0.4f * fade);
            var d1 = new Vector2(MathF.Cos(s.Angle), MathF.Sin(s.Angle)) * h;
            var d2 = new Vector2(-d1.Y, d1.X) * 0.6f;
            painter.FillTriangle(p + d1, p + d2, p - d1 - d2, c);
        }
    }
}

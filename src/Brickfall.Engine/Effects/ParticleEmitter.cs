using System.Numerics;

namespace Brickfall.Engine.Effects;

/// <summary>
/// Emits particles in bursts or continuously and draws them as a graphic, in the emitter's local units: each leaves
/// in a direction within a spread, falls with gravity, and changes size and colour over its life. Randomness comes
/// from the host's seeded source, so a run can be replayed.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> particles = new();
    private float emitClock;
    private float playTime;
    private bool burstDone;

    public ParticleEmitter() => RaycastTarget = false;

    /// <summary>How particles are drawn.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Square;

    /// <summary>Particles emitted at once when the emitter starts playing.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of continuous emission per play; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>When true, a finished play starts again (its burst too).</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing when the object starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Destroys the object once a play has ended and its last particle is gone.</summary>
    public bool DestroyWhenFinished { get; set; }

    /// <summary>Shortest and longest life in seconds.</summary>
    public Vector2 Lifetime { get; set; } = new(0.5f, 0.5f);

    /// <summary>Slowest and fastest launch speed in units per second.</summary>
    public Vector2 Speed { get; set; } = new(200f, 400f);

    /// <summary>Main direction in degrees (0 right, 90 up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees (360 for all around).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Smallest and largest size at emission.</summary>
    public Vector2 StartSize { get; set; } = new(16f, 16f);

    /// <summary>Size multiplier over the particle's life (time 0 to 1).</summary>
    public AnimationCurve SizeOverLife { get; set; } = AnimationCurve.Constant(1f);

    /// <summary>Colour at emission (times the graphic's colour).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (times the graphic's colour).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Fastest spin in degrees per second (each particle spins between minus and plus this).</summary>
    public float MaxSpin { get; set; }

    /// <summary>Emission stops at this many live particles.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The live particles.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Number of live particles.</summary>
    public int AliveCount => particles.Count;

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Starts a play: the burst now, then the continuous rate.</summary>
    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        emitClock = 0f;
        burstDone = false;
        EmitBurst();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Emits a number of particles now.</summary>
    public void Emit(int count)
    {
        var rnd = Random;
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var angle = (Direction + (rnd.Value - 0.5f) * Spread) * MathF.PI / 180f;
            var speed = rnd.Range(Speed.X, Speed.Y);
            particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0.01f, rnd.Range(Lifetime.X, Lifetime.Y)),
                Size = rnd.Range(StartSize.X, StartSize.Y),
                Rotation = rnd.Range(0f, 360f),
                Spin = rnd.Range(-MaxSpin, MaxSpin),
            });
        }
    }

    private void EmitBurst()
    {
        if (burstDone) return;
        burstDone = true;
        if (BurstCount > 0) Emit(BurstCount);
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        Simulate(dt);
        if (IsPlaying)
        {
            playTime += dt;
            if (Rate > 0f)
            {
                emitClock += dt * Rate;
                var n = (int)emitClock;
                emitClock -= n;
                Emit(n);
            }
            // A pure burst has played once its particles are out; a rate plays for its duration.
            var ended = Rate > 0f ? Duration > 0f && playTime >= Duration : particles.Count == 0 || playTime >= Lifetime.Y;
            if (ended)
            {
                if (Loop) Play();
                else IsPlaying = false;
            }
        }
        if (!IsPlaying && particles.Count == 0 && DestroyWhenFinished) Destroy(GameObject);
    }

    private void Simulate(float dt)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }
    }

    public override void Draw(IPainter painter, RectF r, float alpha)
    {
        if (particles.Count == 0 || RectTransform is not { Width: > 0 } rt) return;
        var scale = r.Width / rt.Width;
        foreach (var p in particles)
        {
            var life = p.Life;
            var c = Color * StartColor.Lerp(EndColor, life);
            c = c.WithAlpha(c.A * alpha);
            if (c.A <= 0.003f) continue;
            var size = p.Size * SizeOverLife.Evaluate(life) * scale;
            if (size <= 0.1f) continue;
            var at = r.Center + new Vector2(p.Position.X, -p.Position.Y) * scale;
            painter.PushTransform(at, p.Rotation);
            ParticleShapes.Draw(painter, Shape, size, c);
            painter.PopTransform();
        }
    }
}

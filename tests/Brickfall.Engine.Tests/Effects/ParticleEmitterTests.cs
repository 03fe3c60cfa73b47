/*
 * Checks the particle emitter's burst and continuous modes by stepping a headless host and
 * counting live particles. Lifetimes are set so that the counts are certain despite random values,
 * and the random values themselves are made repeatable by the host's seed. The last test also
 * renders the scene into a recording painter.
 */
using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    /// <summary>
    /// Lifetimes fall between 0.3 and 0.5 s, which fixes when all particles must still be alive and
    /// when none may be.
    /// </summary>
    private static ParticleEmitter Burst(HeadlessHost h, int count = 10)
    {
        var canvas = UiCanvas.Create("Canvas");
        var go = GameObject.CreateUi("Break", canvas.Transform, 100, 100);
        var e = go.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Shard;
        e.BurstCount = count;
        e.Lifetime = new Vector2(0.3f, 0.5f);
        e.Gravity = 2000f;
        e.DestroyWhenFinished = true;
        return e;
    }

    [Fact]
    public void A_burst_falls_fades_and_expires_and_then_removes_its_object()
    {
        var h = new HeadlessHost(seed: 7);
        var e = Burst(h);
        h.Step();
        Assert.Equal(10, e.AliveCount);
        h.StepSeconds(0.25);
        Assert.Equal(10, e.AliveCount);
        // The bound works out to 400 - 400 = 0, so each particle must already be moving down.
        Assert.All(e.Particles, p => Assert.True(p.Velocity.Y < 400f - 2000f * 0.2f));
        // About 0.57 s have now passed, more than the longest lifetime of 0.5 s.
        h.StepSeconds(0.3);
        Assert.Equal(0, e.AliveCount);
        h.Step();
        Assert.False(e.GameObject.IsAlive());
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Run()
        {
            var h = new HeadlessHost(seed: 3);
            var e = Burst(h, 5);
            h.Step(5);
            return e.Particles.Select(p => p.Position).ToArray();
        }
        // Each run has its own host, so the seed is all they share.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Continuous_emission_runs_at_its_rate_for_its_duration_and_draws_each_particle()
    {
        var h = new HeadlessHost();
        var canvas = UiCanvas.Create("Canvas");
        var e = GameObject.CreateUi("Sparks", canvas.Transform).AddComponent<ParticleEmitter>();
        e.Rate = 30f;
        e.Duration = 1f;
        // Particles outlive the 1.5 s run, so the live count equals the number emitted: 30 a
        // second for 1 s, give or take one at the edges.
        e.Lifetime = new Vector2(5f, 5f);
        e.Shape = ParticleShape.Star;
        h.StepSeconds(1.5);
        Assert.InRange(e.AliveCount, 29, 31);
        Assert.False(e.IsPlaying);
        var painter = new RecordingPainter();
        SceneRenderer.Render(h.Host, painter);
        Assert.Equal(e.AliveCount * 10, painter.Count("FillTriangle")); // a star is ten triangles
        Assert.Equal(0, painter.Depth);
    }
}

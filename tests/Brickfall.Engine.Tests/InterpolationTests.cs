/*
 * Checks that a Rigidbody2D with Interpolate set is drawn gliding between fixed steps, while game
 * code sees only whole-step positions. Run builds a host with one body, whose Mover advances it in
 * FixedUpdate and logs the position it reads there and in Update; the host's Draw delegate logs
 * the position at draw time. The tests then compare these two logs, or the differences between
 * successive drawn positions that Deltas returns.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests;

public class InterpolationTests
{
    private sealed class Mover : Component
    {
        public float Step = 0.1f;
        public readonly List<float> SeenInRules = new();
        /// <summary>
        /// Consumed by the next Update after that frame's position has been logged, then cleared,
        /// so a jump happens once.
        /// </summary>
        public float? JumpTo;

        protected internal override void FixedUpdate()
        {
            Transform.LocalPosition += new Vector3(Step, 0, 0);
            SeenInRules.Add(Transform.LocalPosition.X);
        }

        protected internal override void Update()
        {
            SeenInRules.Add(Transform.LocalPosition.X);
            if (JumpTo is { } x) Transform.LocalPosition = new Vector3(x, 0, 0);
            JumpTo = null;
        }
    }

    // Runs frames of 1/60 s with a draw that records where the body is drawn.
    private static (Mover mover, List<float> drawn) Run(bool interpolate, int frames, Action<int, Mover>? each = null)
    {
        var host = new EngineHost();
        // GameObject.Create takes no host, so this host has to be current before the body is made.
        host.MakeCurrent();
        var go = GameObject.Create("body");
        go.AddComponent<Rigidbody2D>().Interpolate = interpolate;
        var mover = go.AddComponent<Mover>();
        var drawn = new List<float>();
        // One entry per frame, so drawn[i] belongs to the frame for which each was called with i.
        host.Draw = h => drawn.Add(go.Transform.LocalPosition.X);
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(i, mover);
            host.Frame(1 / 60.0);
        }
        return (mover, drawn);
    }

    /// <summary>
    /// Pairs the list with itself shifted by one: 61 positions with skip 3 leave 58, which give 57
    /// differences.
    /// </summary>
    private static float[] Deltas(List<float> drawn, int skip)
        => drawn.Skip(skip).Zip(drawn.Skip(skip + 1), (a, b) => b - a).ToArray();

    [Fact]
    public void A_body_stepped_at_50_per_second_is_drawn_moving_evenly_at_60_frames_a_second()
    {
        var (mover, drawn) = Run(interpolate: true, frames: 61);
        // After the first steps, every frame moves the picture by the same 5/6 of a step.
        Assert.All(Deltas(drawn, 3), d => Assert.InRange(d, 0.1f * 50 / 60 - 1e-3f, 0.1f * 50 / 60 + 1e-3f));
        // The rules only ever saw whole steps.
        Assert.All(mover.SeenInRules, x => Assert.Equal(0f, MathF.Abs(x / 0.1f - MathF.Round(x / 0.1f)), 3));
    }

    [Fact]
    public void Without_interpolation_every_sixth_frame_stands_still()
    {
        var (_, drawn) = Run(interpolate: false, frames: 61);
        // At 50 steps to 60 frames, one frame in six runs no step, so its position is unchanged
        // and the difference is exactly 0.
        Assert.Contains(0f, Deltas(drawn, 3));
    }

    [Fact]
    public void A_body_moved_outside_a_step_is_drawn_where_it_is()
    {
        var (_, drawn) = Run(interpolate: true, frames: 20, each: (i, m) =>
        {
            // Step is zeroed so that no fixed step can shift the body off 5 before frame 10 is
            // drawn.
            if (i == 10) { m.Step = 0; m.JumpTo = 5f; }
        });
        Assert.Equal(5f, drawn[10]);
    }
}

using Brickfall.Engine;

namespace Brickfall.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]   // before the first key: held
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 5f)]  // flat tangents: the middle is halfway
    [InlineData(0.25f, 2.9375f)] // 2 + 6 * (3t² - 2t³) at t = 0.25
    [InlineData(1f, 8f)]
    [InlineData(3f, 8f)]    // after the last key: held
    public void Flat_tangent_segment_is_an_ease_clamped_beyond_its_keys(float t, float expected)
    {
        var c = AnimationCurve.EaseInOut(0, 2, 1, 8);
        Assert.Equal(expected, c.Evaluate(t), 4);
    }

    [Fact]
    public void Tangents_are_slopes_in_units_per_second()
    {
        // Over a 2 s segment, a start slope of 3 units/s must show as that slope near the start.
        var c = new AnimationCurve(new Keyframe(0, 0, 0, 3), new Keyframe(2, 0));
        const float h = 1e-3f;
        Assert.Equal(3f, c.Evaluate(h) / h, 1);
        // The linear helper reproduces a straight line exactly.
        var line = AnimationCurve.Linear(1, 10, 3, 20);
        Assert.Equal(12.5f, line.Evaluate(1.5f), 4);
        Assert.Equal(17.5f, line.Evaluate(2.5f), 4);
    }

    [Fact]
    public void Keys_added_at_run_time_stay_in_time_order_and_a_duplicate_time_is_refused()
    {
        var c = new AnimationCurve();
        Assert.Equal(0f, c.Evaluate(1)); // no keys
        Assert.Equal(0, c.AddKey(1f, 10f));
        Assert.Equal(0, c.AddKey(0f, 0f));
        Assert.Equal(2, c.AddKey(new Keyframe(2f, 0f, 0f, 0f)));
        Assert.Equal(-1, c.AddKey(1f, 99f));
        Assert.Equal([0f, 1f, 2f], c.Keys.Select(k => k.Time));
        Assert.Equal(10f, c.Evaluate(1f));
        c.Keys = [new Keyframe(5, 1), new Keyframe(4, 0)];
        Assert.Equal(4f, c.StartTime);
        Assert.Equal(1f, c.Evaluate(10f));
    }

    [Fact]
    public void Smooth_curve_passes_through_its_points_and_does_not_overshoot_a_peak()
    {
        var c = AnimationCurve.Smooth((0, 0.6f), (0.15f, 1.05f), (0.25f, 1f));
        Assert.Equal(0.6f, c.Evaluate(0), 5);
        Assert.Equal(1.05f, c.Evaluate(0.15f), 5);
        Assert.Equal(1f, c.Evaluate(0.25f), 5);
        for (var t = 0f; t <= 0.25f; t += 0.005f) Assert.InRange(c.Evaluate(t), 0.6f, 1.05f + 1e-5f);
    }
}

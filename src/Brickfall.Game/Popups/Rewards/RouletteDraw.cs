using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>The wheel's arithmetic: the angle of a segment, the weighted draw of a segment and where the wheel comes to rest.</summary>
public static class RouletteDraw
{
    /// <summary>Degrees per segment in whole degrees (7 segments give 51, leaving a sliver of 3 degrees).</summary>
    public static float SegmentAngle(int segments) => segments <= 0 ? 0f : 360 / segments;

    /// <summary>A segment (1-based) drawn by weight: each comes with its weight's share of the sum. Negative weights count as 0.</summary>
    public static int Segment(RandomSource random, IReadOnlyList<float> weights)
    {
        if (weights.Count == 0) throw new InvalidOperationException("The wheel has no segments.");
        var sum = weights.Sum(w => Math.Max(0f, w));
        if (sum <= 0f) throw new InvalidOperationException("The wheel's weights add up to nothing.");
        var r = random.Range(0f, sum);
        for (var i = 0; i < weights.Count; i++)
        {
            r -= Math.Max(0f, weights[i]);
            if (r < 0f) return i + 1;
        }
        // Rounding can leave a hair of the sum: it belongs to the last segment that has weight.
        for (var i = weights.Count - 1; i >= 0; i--)
            if (weights[i] > 0f) return i + 1;
        return weights.Count;
    }

    /// <summary>
    /// The angle the wheel turns to for segment <paramref name="k"/>: inside the segment, at least 5 degrees from
    /// either edge, after two or three full turns.
    /// </summary>
    public static float TargetAngle(RandomSource random, float deg, int k)
        => random.Range(5f, deg - 5f) + deg * k + random.Range(2, 4) * 360f;
}

using System.Diagnostics;

namespace Brickfall.Bench;

/// <summary>Each frame's time (the latest ones, in a preallocated ring), with the mean, the 99th percentile and the worst.</summary>
public sealed class FrameTimes
{
    private readonly long[] ticks;
    private long count;

    public FrameTimes(int capacity) => ticks = new long[capacity];

    public void Add(long elapsedTicks) => ticks[count++ % ticks.Length] = elapsedTicks;

    public (double Mean, double P99, double Max, long Frames) Summary()
    {
        var n = (int)Math.Min(count, ticks.Length);
        if (n == 0) return (0, 0, 0, 0);
        var sorted = ticks[..n];
        Array.Sort(sorted);
        var toUs = 1e6 / Stopwatch.Frequency;
        return (sorted.Average() * toUs, sorted[Math.Min(n - 1, (int)(n * 0.99))] * toUs, sorted[^1] * toUs, count);
    }

    public string Describe()
    {
        var (mean, p99, max, frames) = Summary();
        return $"{frames} timed, mean {mean:0.0} µs, p99 {p99:0.0} µs, worst {max:0.0} µs";
    }
}

namespace Brickfall.Game.Stage;

/// <summary>A cubic Hermite curve through keys with in and out slopes (units per second), clamped beyond its ends.</summary>
public sealed class FlightCurve
{
    /// <summary>One key: time, value, slope arriving and slope leaving.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    private readonly List<Key> keys = new();

    public FlightCurve(params Key[] keys)
    {
        this.keys.AddRange(keys);
        this.keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The value at a time.</summary>
    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 0;
        if (t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[^1].Time) return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var dt = b.Time - a.Time;
        if (dt <= 0) return b.Value;
        var s = (t - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutSlope
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InSlope;
    }
}

namespace Brickfall.Engine.Animation;

/// <summary>
/// A keyframed curve: cubic Hermite segments between keys, using each key's out tangent and the next key's in
/// tangent (slopes in units per second). Before the first key and after the last the value holds at that key.
/// Keys stay sorted by time and can be added or replaced while the game runs.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>The keys in time order. Setting replaces them all (they are sorted).</summary>
    public IReadOnlyList<Keyframe> Keys
    {
        get => keys;
        set
        {
            keys.Clear();
            keys.AddRange(value);
            keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => keys.Count;

    /// <summary>The key at an index.</summary>
    public Keyframe this[int index] => keys[index];

    /// <summary>Time of the last key (0 without keys).</summary>
    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Time of the first key (0 without keys).</summary>
    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key in time order; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var i = 0;
        while (i < keys.Count && keys[i].Time < key.Time) i++;
        if (i < keys.Count && keys[i].Time == key.Time) return -1;
        keys.Insert(i, key);
        return i;
    }

    /// <summary>Replaces the key at an index (it moves to keep time order); returns its new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        keys.RemoveAt(index);
        var i = AddKey(key);
        return i >= 0 ? i : index;
    }

    /// <summary>Removes the key at an index.</summary>
    public void RemoveKey(int index) => keys.RemoveAt(index);

    /// <summary>Removes every key.</summary>
    public void Clear() => keys.Clear();

    /// <summary>The curve's value at a time (0 without keys).</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>An ease-in-out from (t0, v0) to (t1, v1): both tangents flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value at all times.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>Straight segments through the points, in order.</summary>
    public static AnimationCurve Polyline(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            if (i == 0) inSlope = outSlope;
            if (i == points.Length - 1) outSlope = inSlope;
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope));
        }
        return curve;
    }

    /// <summary>
    /// A smooth curve through the points: inner keys take the mean slope of their neighbours, end keys are flat,
    /// and a key that is a local peak or dip is flat too, so the curve does not overshoot it.
    /// </summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        for (var i = 0; i < points.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < points.Length - 1)
            {
                var before = points[i].Value - points[i - 1].Value;
                var after = points[i + 1].Value - points[i].Value;
                if (before * after > 0) slope = (points[i + 1].Value - points[i - 1].Value) / (points[i + 1].Time - points[i - 1].Time);
            }
            curve.AddKey(new Keyframe(points[i].Time, points[i].Value, slope, slope));
        }
        return curve;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b)
        => b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}

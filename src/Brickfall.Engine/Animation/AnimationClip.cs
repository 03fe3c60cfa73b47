namespace Brickfall.Engine.Animation;

/// <summary>A clip: a duration, whether it loops, curves bound to objects, and timed events.</summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> bindings = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = MathF.Max(0f, duration);
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The curves and what they drive.</summary>
    public IReadOnlyList<CurveBinding> Bindings => bindings;

    /// <summary>The timed events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a curve.</summary>
    public AnimationClip Bind(CurveBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    /// <summary>Adds an event at a time.</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        var i = 0;
        while (i < events.Count && events[i].Time <= e.Time) i++;
        events.Insert(i, e);
        return this;
    }

    /// <summary>Time within the clip for a time since the state began: wrapped when looping, else held at the end.</summary>
    public float LocalTime(float elapsed)
    {
        if (Duration <= 0f) return 0f;
        if (!Loop) return Math.Clamp(elapsed, 0f, Duration);
        var t = elapsed % Duration;
        // The exact end of a loop shows the last pose, not the first.
        return t == 0f && elapsed > 0f ? Duration : t;
    }

    /// <summary>Poses every bound object at a time since the state began.</summary>
    public void Sample(float elapsed)
    {
        var t = LocalTime(elapsed);
        for (var i = 0; i < bindings.Count; i++) bindings[i].Apply(t);
    }

    /// <summary>Fires the events whose times fall in (from, to] of elapsed time, every loop included.</summary>
    public void FireEvents(float from, float to, Func<bool> keepGoing)
    {
        if (events.Count == 0 || to <= from) return;
        if (!Loop || Duration <= 0f)
        {
            foreach (var e in events.ToArray())
            {
                if (e.Time > from && e.Time <= to) e.Callback();
                if (!keepGoing()) return;
            }
            return;
        }
        var first = (long)MathF.Floor(from / Duration);
        var last = (long)MathF.Floor(to / Duration);
        // A stalled frame must not replay thousands of loops.
        if (last - first > 100) first = last - 100;
        for (var k = first; k <= last; k++)
            foreach (var e in events.ToArray())
            {
                var at = k * Duration + e.Time;
                if (at > from && at <= to) e.Callback();
                if (!keepGoing()) return;
            }
    }

    /// <summary>Fires the events at time 0 (called when the state begins).</summary>
    public void FireStartEvents(Func<bool> keepGoing)
    {
        foreach (var e in events.ToArray())
        {
            if (e.Time > 0f) break;
            e.Callback();
            if (!keepGoing()) return;
        }
    }
}

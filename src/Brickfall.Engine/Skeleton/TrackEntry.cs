namespace Brickfall.Engine.Skeleton;

/// <summary>An animation playing on a track: which one, whether it loops, and how far it has played.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, SkeletonClip clip, bool loop)
    {
        TrackIndex = track;
        Clip = clip;
        Loop = loop;
    }

    /// <summary>The track it plays on.</summary>
    public int TrackIndex { get; }

    /// <summary>The animation.</summary>
    public SkeletonClip Clip { get; }

    /// <summary>The animation's name.</summary>
    public string Name => Clip.Name;

    /// <summary>Whether it starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>Seconds played since it was set (grows past the length on loops).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Playback speed of this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Clip.Duration;
            if (d <= 0f) return 0f;
            if (!Loop) return MathF.Min(TrackTime, d);
            var t = TrackTime % d;
            return t == 0f && TrackTime > 0f ? d : t;
        }
    }

    /// <summary>True once a one-shot animation has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Clip.Duration;
}

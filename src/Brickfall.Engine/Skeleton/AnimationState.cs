namespace Brickfall.Engine.Skeleton;

/// <summary>
/// Plays a skeleton's animations on tracks (track 0 is the main one; higher tracks are applied over it). Events fire
/// with their names when the playhead passes them, on every loop; <see cref="Complete"/> is raised each time an
/// animation reaches its end (every loop for a looping one). A handler may set a new animation; the old one then
/// raises nothing more.
/// </summary>
public sealed class AnimationState
{
    private readonly Skeleton skeleton;
    private readonly SortedDictionary<int, TrackEntry> tracks = new();
    private readonly Func<Log?>? log;

    /// <summary>Plays the animations of a skeleton; missing animations are written to the log, when there is one.</summary>
    public AnimationState(Skeleton skeleton, Func<Log?>? log = null)
    {
        this.skeleton = skeleton;
        this.log = log;
    }

    /// <summary>Playback speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised when a named event is passed.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Raised when an animation reaches its end (each loop too).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when an animation is set.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Plays an animation on a track at once, replacing what played there; an unknown name plays nothing and returns null.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = skeleton.FindClip(animationName);
        if (clip is null)
        {
            log?.Invoke()?.Once($"Skeleton has no animation \"{animationName}\"");
            return null;
        }
        var entry = new TrackEntry(trackIndex, clip, loop);
        tracks[trackIndex] = entry;
        Start?.Invoke(entry);
        // Events at the very start fire as the animation begins.
        foreach (var e in clip.Events.ToArray())
        {
            if (e.Time > 0f || tracks.GetValueOrDefault(trackIndex) != entry) break;
            Event?.Invoke(entry, e);
        }
        return entry;
    }

    /// <summary>What plays on a track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => tracks.GetValueOrDefault(trackIndex);

    /// <summary>Stops a track (the bones it drove go back to rest on the next apply).</summary>
    public void ClearTrack(int trackIndex) => tracks.Remove(trackIndex);

    /// <summary>Advances every track and raises the events and completions passed.</summary>
    public void Update(float deltaTime)
    {
        foreach (var index in tracks.Keys.ToArray())
        {
            if (!tracks.TryGetValue(index, out var entry)) continue;
            var from = entry.TrackTime;
            var to = from + deltaTime * TimeScale * entry.TimeScale;
            entry.TrackTime = to;
            Raise(entry, from, to);
        }
    }

    private void Raise(TrackEntry entry, float from, float to)
    {
        if (to <= from) return;
        var clip = entry.Clip;
        var d = clip.Duration;
        bool Current() => tracks.GetValueOrDefault(entry.TrackIndex) == entry;
        if (!entry.Loop || d <= 0f)
        {
            foreach (var e in clip.Events.ToArray())
            {
                if (e.Time > from && e.Time <= to) Event?.Invoke(entry, e);
                if (!Current()) return;
            }
            if (from < d && to >= d) Complete?.Invoke(entry);
            return;
        }
        var first = (long)MathF.Floor(from / d);
        var last = (long)MathF.Floor(to / d);
        if (last - first > 100) first = last - 100;
        for (var k = first; k <= last; k++)
        {
            foreach (var e in clip.Events.ToArray())
            {
                var at = k * d + e.Time;
                if (at > from && at <= to) Event?.Invoke(entry, e);
                if (!Current()) return;
            }
            var end = (k + 1) * d;
            if (end > from && end <= to)
            {
                Complete?.Invoke(entry);
                if (!Current()) return;
            }
        }
    }

    /// <summary>Poses the skeleton: rest pose, then every track in order.</summary>
    public void Apply()
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks.Values) entry.Clip.Apply(entry.AnimationTime);
    }
}

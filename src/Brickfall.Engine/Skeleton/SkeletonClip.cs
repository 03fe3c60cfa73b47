namespace Brickfall.Engine.Skeleton;

/// <summary>A named skeleton animation: its length, its bone curves and its named events.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration)
    {
        Name = name;
        Duration = MathF.Max(0f, duration);
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; }

    /// <summary>The bone curves.</summary>
    public List<BoneTimeline> Timelines { get; } = new();

    /// <summary>The events, in time order.</summary>
    public List<SkeletonEvent> Events { get; } = new();

    /// <summary>Poses the bones at a time within the clip.</summary>
    public void Apply(float time)
    {
        foreach (var t in Timelines) t.Apply(time);
    }
}

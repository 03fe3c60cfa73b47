namespace Brickfall.Engine.Skeleton;

/// <summary>Keys the bones of one skeleton animation and places its events.</summary>
public sealed class SkeletonClipBuilder
{
    private readonly SkeletonClip clip;
    private readonly Func<string, Bone> bone;

    internal SkeletonClipBuilder(SkeletonClip clip, Func<string, Bone> bone)
    {
        this.clip = clip;
        this.bone = bone;
    }

    /// <summary>Drives a property of a bone with a curve.</summary>
    public SkeletonClipBuilder Key(string boneName, BoneProperty property, AnimationCurve curve)
    {
        clip.Timelines.Add(new BoneTimeline(bone(boneName), property, curve));
        return this;
    }

    /// <summary>Drives a property of a bone smoothly through points (time, value).</summary>
    public SkeletonClipBuilder Key(string boneName, BoneProperty property, params (float Time, float Value)[] points)
        => Key(boneName, property, AnimationCurve.Smooth(points));

    /// <summary>Places a named event.</summary>
    public SkeletonClipBuilder Event(float time, string name)
    {
        clip.Events.Add(new SkeletonEvent(name, time));
        return this;
    }
}

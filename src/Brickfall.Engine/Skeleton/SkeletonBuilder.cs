using System.Numerics;

namespace Brickfall.Engine.Skeleton;

/// <summary>
/// Fluent description of a figure: bones (the first is the root), the shapes on them, and named animations whose
/// curves key the bones. Names are resolved while building; the running figure holds references.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly Skeleton skeleton = new();

    /// <summary>Adds a bone at a rest position under a parent (null: under the root, or the root itself when first).</summary>
    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0, float y = 0, float rotation = 0)
    {
        var p = parent is null ? skeleton.Bones.FirstOrDefault() : Get(parent);
        var b = skeleton.AddBone(name, p);
        b.SetupPosition = new Vector2(x, y);
        b.SetupRotation = rotation;
        b.SetToSetupPose();
        return this;
    }

    /// <summary>Adds a shape on a bone, drawn over the shapes added before it.</summary>
    public SkeletonBuilder Part(string bone, BoneShape shape, float width, float height, Color color,
        float x = 0, float y = 0, Color? outline = null, float rotation = 0, float? radius = null)
    {
        skeleton.AddPart(new BonePart(Get(bone), shape, new Vector2(width, height), color)
        {
            Offset = new Vector2(x, y), Outline = outline, Rotation = rotation, CornerRadius = radius,
        });
        return this;
    }

    /// <summary>Adds an animation of a length whose curves and events <paramref name="describe"/> keys.</summary>
    public SkeletonBuilder Animation(string name, float duration, Action<SkeletonClipBuilder> describe)
    {
        var clip = new SkeletonClip(name, duration);
        describe(new SkeletonClipBuilder(clip, Get));
        clip.Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        skeleton.AddClip(clip);
        return this;
    }

    private Bone Get(string name) => skeleton.FindBone(name) ?? throw new ArgumentException($"No bone \"{name}\".", nameof(name));

    /// <summary>The finished figure.</summary>
    public Skeleton Build() => skeleton;
}

namespace Brickfall.Engine.Skeleton;

/// <summary>A figure: a tree of named bones, the shapes they carry (in drawing order) and its named animations.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> bones = new();
    private readonly List<BonePart> parts = new();
    private readonly Dictionary<string, SkeletonClip> clips = new();

    /// <summary>The bones, parents before children; the first is the root.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The shapes, first drawn first.</summary>
    public IReadOnlyList<BonePart> Parts => parts;

    /// <summary>The animations by name.</summary>
    public IReadOnlyDictionary<string, SkeletonClip> Clips => clips;

    /// <summary>Adds a bone under a parent (null for the root).</summary>
    public Bone AddBone(string name, Bone? parent)
    {
        if (bones.Exists(b => b.Name == name)) throw new ArgumentException($"The skeleton already has a bone \"{name}\".", nameof(name));
        var b = new Bone(name, parent);
        bones.Add(b);
        return b;
    }

    /// <summary>Adds a shape on top of the others.</summary>
    public BonePart AddPart(BonePart part)
    {
        parts.Add(part);
        return part;
    }

    /// <summary>Adds an animation.</summary>
    public void AddClip(SkeletonClip clip) => clips[clip.Name] = clip;

    /// <summary>The bone of a name, or null.</summary>
    public Bone? FindBone(string name) => bones.Find(b => b.Name == name);

    /// <summary>The animation of a name, or null.</summary>
    public SkeletonClip? FindClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Puts every bone back at its rest pose.</summary>
    public void SetToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }
}

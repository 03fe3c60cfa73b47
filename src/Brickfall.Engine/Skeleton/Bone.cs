using System.Numerics;

namespace Brickfall.Engine.Skeleton;

/// <summary>A named joint of a skeleton: a setup pose and the current pose, relative to its parent (y up, degrees counter-clockwise).</summary>
public sealed class Bone
{
    private readonly List<Bone> children = new();

    internal Bone(string name, Bone? parent)
    {
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    public string Name { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>Bones attached to this one.</summary>
    public IReadOnlyList<Bone> Children => children;

    /// <summary>Rest position relative to the parent.</summary>
    public Vector2 SetupPosition { get; set; }

    /// <summary>Rest rotation in degrees.</summary>
    public float SetupRotation { get; set; }

    /// <summary>Rest scale.</summary>
    public Vector2 SetupScale { get; set; } = Vector2.One;

    /// <summary>Current position relative to the parent.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Current rotation in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Current scale.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Puts the bone back at its rest pose.</summary>
    public void SetToSetupPose()
    {
        Position = SetupPosition;
        Rotation = SetupRotation;
        Scale = SetupScale;
    }

    /// <summary>Bone-to-skeleton matrix for the current pose.</summary>
    public Matrix3x2 WorldMatrix()
    {
        var local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Position);
        return Parent is null ? local : local * Parent.WorldMatrix();
    }
}

using System.Numerics;

namespace Brickfall.Engine.Skeleton;

/// <summary>One keyed curve of a skeleton animation on one bone.</summary>
public sealed record BoneTimeline(Bone Bone, BoneProperty Property, AnimationCurve Curve)
{
    /// <summary>Poses the bone at a time (relative to its rest pose).</summary>
    public void Apply(float time)
    {
        var v = Curve.Evaluate(time);
        var b = Bone;
        switch (Property)
        {
            case BoneProperty.X: b.Position = b.Position with { X = b.SetupPosition.X + v }; break;
            case BoneProperty.Y: b.Position = b.Position with { Y = b.SetupPosition.Y + v }; break;
            case BoneProperty.Rotation: b.Rotation = b.SetupRotation + v; break;
            case BoneProperty.ScaleX: b.Scale = b.Scale with { X = b.SetupScale.X * v }; break;
            case BoneProperty.ScaleY: b.Scale = b.Scale with { Y = b.SetupScale.Y * v }; break;
            case BoneProperty.Scale: b.Scale = b.SetupScale * new Vector2(v, v); break;
        }
    }
}

using System.Numerics;

namespace Brickfall.Engine.Skeleton;

/// <summary>A shape carried by a bone: drawn at an offset from the bone, turning and scaling with it.</summary>
public sealed class BonePart
{
    public BonePart(Bone bone, BoneShape shape, Vector2 size, Color color)
    {
        Bone = bone;
        Shape = shape;
        Size = size;
        Color = color;
    }

    /// <summary>The bone that carries the part.</summary>
    public Bone Bone { get; }

    /// <summary>How it is drawn.</summary>
    public BoneShape Shape { get; }

    /// <summary>Width and height in the skeleton's units (a circle uses the width as its diameter).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Centre relative to the bone, in the bone's axes (y up).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Turn relative to the bone in degrees (counter-clockwise).</summary>
    public float Rotation { get; set; }

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; }

    /// <summary>Outline colour, or null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Corner radius of a rounded rectangle (defaults to half the shorter side: a pill).</summary>
    public float? CornerRadius { get; set; }

    /// <summary>Hidden parts are skipped (an eye closed by a swap, say).</summary>
    public bool Visible { get; set; } = true;
}

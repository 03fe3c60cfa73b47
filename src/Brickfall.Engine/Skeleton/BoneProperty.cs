namespace Brickfall.Engine.Skeleton;

/// <summary>What a skeleton animation's curve drives on a bone: moves and turns add to the rest pose, scales multiply it.</summary>
public enum BoneProperty { X, Y, Rotation, ScaleX, ScaleY, Scale }

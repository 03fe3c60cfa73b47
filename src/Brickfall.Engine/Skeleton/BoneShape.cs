namespace Brickfall.Engine.Skeleton;

/// <summary>The simple shapes a skeleton's parts are drawn as.</summary>
public enum BoneShape
{
    Circle,
    RoundedRect,
    Rect,
    /// <summary>Pointing up in the bone's axes.</summary>
    Triangle,
    Star,
    /// <summary>The lower half of a ring (a smile; turned over, a frown): the width is its span, the height its thickness.</summary>
    Smile,
}
